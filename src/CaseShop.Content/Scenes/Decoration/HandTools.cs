using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Builds the hand-held tools of the decoration scenes: a UI element with its picture and a tool controller whose
/// notify list is its child 0 ("Work"), which carries the tool's paint component and its pick-up cue; the tip
/// (where the paint ray goes through) sits under the child, shown while the tool is held.
public static class HandTools
{
    /// A tool at <paramref name="home"/>; <paramref name="tip"/> is the tip's place from the tool's centre, in canvas units.
    public static (ToolController Controller, SceneObject Work, SceneObject Tip) Build(SceneObject parent, string name, Vector2 home, Vector2 size,
        Sprite picture, Vector2 tip, ArtLibrary art)
    {
        var tool = Ui.Image(parent, name, home, size, picture);
        tool.RaycastTarget = false;
        var controller = tool.SceneObject.AddComponent<ToolController>();
        var work = Ui.Element(tool.SceneObject, "Work", Vector2.Zero, Vector2.Zero);
        work.AddComponent<ToolCue>();
        var tipImage = Ui.Image(work, "Tip", tip, new Vector2(64, 64), art.Svg("ui/tip.svg", 64, 64));
        tipImage.RaycastTarget = false;
        tipImage.SceneObject.SetActive(false);

        controller.sendMessageToChildren = true;
        controller.methodToTriggerOnSelected = "OnSelected";
        controller.methodToTriggerOnDeselected = "OnDeselected";
        controller.nottifyObjectsOnInteraction.Add(work);
        return (controller, work, tipImage.SceneObject);
    }

    /// A looping sound that plays while a tool is held, as loud as the cues.
    public static AudioSource Sound(SceneObject tool, AudioClip clip, SoundLibrary sounds)
    {
        var source = tool.CreateChild("Sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = SoundCues.VolumeMatchingTheClicks(clip, sounds);
        return source;
    }
}

using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The pieces every dialog is made of, laid out the same way on the shared panel: the card with its title in the
/// header band and its close button, a picture, a line of text, the main button.
internal sealed class DialogKit
{
    public static readonly Vector2 PanelSize = new(900, 1100);
    public const float ActionY = -360;
    private const float NotSoldY = -232;
    private const float ClosedScale = 0.3f;
    private const float HeaderShare = 0.18f;
    // From the card's top: where the title sits in the header band, and the close button on its corner.
    private const float TitleBelowTop = 110, CloseInFromCorner = 50;

    private readonly SceneObject container;

    public DialogKit(ArtLibrary art, UiManager manager, SceneObject container)
    {
        Art = art;
        Manager = manager;
        this.container = container;
    }

    public ArtLibrary Art { get; }
    public UiManager Manager { get; }

    /// A closed dialog card of <paramref name="size"/> (the shared panel's when none).
    public SceneObject Panel(string name, string title, Color header, bool closable = true, Vector2? size = null)
    {
        var s = size ?? PanelSize;
        // A taller card keeps the shared card's header band.
        float headerShare = size is null ? HeaderShare : HeaderShare * PanelSize.Y / s.Y;
        var panel = Ui.Image(container, name, Vector2.Zero, s, Art.Procedural(UiShapes.Panel(header, headerShare), (int)s.X, (int)s.Y)).SceneObject;
        Ui.Text(panel, "Title", title, new Vector2(0, s.Y / 2 - TitleBelowTop), new Vector2(720, 150), 68, Palette.White).Outlined(6.8f);
        if (closable)
        {
            Ui.Button(panel, "Close", new Vector2(s.X / 2 - CloseInFromCorner, s.Y / 2 - CloseInFromCorner), new Vector2(140, 147), Art.Svg("ui/close.svg", 140, 147),
                Palette.White, Buttons.WithClick(panel.World, Manager.Hide_All_Dialogues));
        }
        panel.Transform.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        panel.SetActive(false);
        return panel;
    }

    public SceneObject Picture(SceneObject panel, string path) =>
        Ui.Image(panel, "Picture", new Vector2(0, 160), new Vector2(320, 320), Art.Svg(path, 320, 320)).SceneObject;

    /// Five pictures in a zigzag row, each pulsing a little slower than the one before.
    public void PulsingRow(SceneObject panel, string name, string[] names, Sprite[] pictures, float size)
    {
        var row = Ui.Element(panel, name, new Vector2(0, 170), new Vector2(800, 200));
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = Ui.Image(row, names[i], new Vector2(-300 + 150 * i, i % 2 == 0 ? 20 : -20), new Vector2(size, size), pictures[i]);
            picture.SceneObject.AddComponent<My_Popup>().time = 0.6f + 0.1f * i;
        }
    }

    public void Body(SceneObject panel, string text) =>
        Ui.Text(panel, "Body", text, new Vector2(0, -110), new Vector2(740, 200), 48, Palette.Ink);

    /// The line an offer's Buy says when it is tapped, hidden until then: between the offer's words and its button.
    public SceneObject NotSold(SceneObject panel)
    {
        var line = Ui.Text(panel, "NotSold", "Nothing is sold in this edition.", new Vector2(0, NotSoldY), new Vector2(760, 60), 38, Palette.Ink).SceneObject;
        line.SetActive(false);
        return line;
    }

    /// The dialog's main button, pulsing to draw the eye.
    public void Action(SceneObject panel, string name, string label, Action onClick) =>
        Buttons.Pill(panel, name, label, new Vector2(0, ActionY), 520, Palette.PinkDeep, Art, onClick).SceneObject.AddComponent<My_Popup>();
}

using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// What a decoration scene says to do at each step: a line on a cream plate (the mode's own steps say theirs under the
/// case), or plain on a cream ground, each with the hand that shows the move where one is expected. The scene's
/// <see cref="StepCaption"/> shows the first line whose moment has come, so lines are asked for most particular first.
public sealed class StepGuide
{
    /// On the mat under the case, above the progress bar: where a mode's own steps say what to do.
    public static readonly Vector2 UnderCase = new(0, -352);
    private static readonly Vector2 PlateSize = new(860, 92);
    private const float LineSize = 42;
    private static readonly Vector2 HandSize = new(150, 180);
    /// The hand's finger tip lies this far from the middle of its picture.
    private static readonly Vector2 Fingertip = new(-15, 80);

    private readonly ArtLibrary art;
    private readonly SceneObject lines;
    private readonly SceneObject hands;

    /// <param name="lines">the layer the lines lie in: above the grids, below the tools.</param>
    /// <param name="hands">the layer the hands lie in: above everything a finger touches.</param>
    public StepGuide(ArtLibrary art, SceneObject lines, SceneObject hands)
    {
        this.art = art;
        this.lines = lines;
        this.hands = hands;
        Caption = lines.AddComponent<StepCaption>();
    }

    public StepCaption Caption { get; }

    /// <paramref name="line"/> on a plate at <paramref name="at"/> while <paramref name="when"/> holds; with
    /// <paramref name="drag"/>, a hand that moves a finger from its first point to its second (the same point: a tap).
    public Text Say(string name, string line, Func<bool> when, Vector2 at, (Vector2 From, Vector2 To)? drag = null)
    {
        var plate = Ui.Image(lines, name, at, PlateSize, art.Procedural(UiShapes.CaptionPlate, (int)PlateSize.X, (int)PlateSize.Y));
        plate.RaycastTarget = false;
        return Cue(plate.SceneObject, Ui.Text(plate.SceneObject, "Line", line, new Vector2(0, 4), PlateSize - new Vector2(60, 10), LineSize, Palette.Ink), when, drag);
    }

    /// <paramref name="line"/> with no plate of its own, in <paramref name="parent"/> (whose cream ground it reads on).
    public Text Note(SceneObject parent, string name, string line, Func<bool> when, Vector2 at, (Vector2 From, Vector2 To)? drag = null) =>
        Cue(null, Ui.Text(parent, name, line, at, new Vector2(PlateSize.X, 70), LineSize, Palette.Ink), when, drag);

    /// A hand whose finger moves from <paramref name="from"/> to <paramref name="to"/> (canvas positions) and starts again.
    public SceneObject Hand(SceneObject parent, string name, Vector2 from, Vector2 to)
    {
        var hand = Ui.Image(parent, name, from - Fingertip, HandSize, art.Svg("ui/hand.svg", (int)HandSize.X, (int)HandSize.Y));
        hand.RaycastTarget = false;
        var hint = hand.SceneObject.AddComponent<HandHint>();
        hint.from = from - Fingertip;
        hint.to = to - Fingertip;
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    /// Where <paramref name="o"/> lies on the main canvas, in canvas units from its centre.
    public static Vector2 OnCanvas(SceneObject o) => new Vector2(o.Transform.Position.X, o.Transform.Position.Y) / Engine.Canvas.WorldUnitsPerCanvasUnit;

    private Text Cue(SceneObject? plate, Text text, Func<bool> when, (Vector2 From, Vector2 To)? drag)
    {
        var shown = plate ?? text.SceneObject;
        var hand = drag is { } d ? Hand(hands, shown.Name + "Hand", d.From, d.To) : null;
        Caption.cues.Add(new CaptionCue { when = when, caption = shown, line = text, hand = hand });
        return text;
    }
}

using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;
using SkiaSharp;

namespace CaseShop.Content;

/// The case objects of the marble, pop-it and fill-up scenes: one per phone model, inactive, each over the square the
/// frame shows the phone on, with the mode's pieces laid out for that model and a sticker layer on top. Only the chosen
/// model's pictures are asked for, so only its art is made; the other cases are never shown.
public static class ModeCases
{
    public enum Look { Marble, PopIt, FillUp }

    /// Case pictures are made at this many pixels a side and shown over the whole square.
    public const int PictureSide = 768;

    public static SceneObject[] Build(SceneObject parent, GameContent content, Vector2 position, float side, Look look, int chosen)
    {
        var size = new Vector2(side, side);
        var cases = new SceneObject[PhoneShape.Count];
        for (int p = 0; p < cases.Length; p++)
        {
            var o = Ui.Element(parent, $"Case{p + 1}", position, size);
            var phoneCase = o.AddComponent<PhoneCase>();
            bool dressed = p == chosen;
            var art = content.Art;
            var casePicture = look switch
            {
                Look.Marble => MarbleArt.Blank(p),
                Look.PopIt => PopItArt.Case(p),
                _ => FillUpArt.Case(p),
            };
            Ui.Image(o, "Case", Vector2.Zero, size, dressed ? art.Procedural(casePicture, PictureSide, PictureSide) : null).RaycastTarget = false;
            var layout = CaseLayout.Of(p);
            var frame = new ArtFrame(layout.Shape.Square(), side);
            switch (look)
            {
                case Look.Marble:
                    var before = Ui.Image(o, "MarbleBefore", Vector2.Zero, size, null);
                    before.RaycastTarget = false;
                    before.Enabled = false;
                    phoneCase.marbleBefore = before;
                    var marble = Ui.Image(o, "MarbleLayer", Vector2.Zero, size, null);
                    marble.RaycastTarget = false;
                    marble.Enabled = false;
                    phoneCase.marbleLayer = marble;
                    break;
                case Look.PopIt:
                    phoneCase.popPrent = Bubbles(Ui.Fill(o, "Bubbles"), dressed ? art : null, layout, frame);
                    break;
                default:
                    phoneCase.fillUpPrent = Compartments(Ui.Fill(o, "Compartments"), dressed ? art : null, layout, frame);
                    break;
            }
            phoneCase.stickerLayer = Ui.Fill(o, "Stickers");
            AddOnKit.LayPlacedIn(phoneCase.stickerLayer);
            o.SetActive(false);
            cases[p] = o;
        }
        return cases;
    }

    /// Art units (y down) to the UI units of an element of <paramref name="Side"/> over the art's <paramref name="Square"/> (y up, from its centre).
    private readonly record struct ArtFrame(SKRect Square, float Side)
    {
        public float Scale => Side / Square.Width;
        public Vector2 ToUi(SKPoint p) => new((p.X - Square.Left) * Scale - Side / 2, Side / 2 - (p.Y - Square.Top) * Scale);
    }

    /// Pops share a few bursts, taken in turn, so bubbles popped one after another each burst in full.
    private const int Bursts = 4;

    private static SceneObject Bubbles(SceneObject holder, ArtLibrary? art, CaseLayout layout, ArtFrame frame)
    {
        // Above every bubble, so a burst is never hidden under the next one.
        var bursts = art is null ? [] : Enumerable.Range(0, Bursts).Select(n => PopBurst(holder.Transform.Parent!.SceneObject, art, n)).ToArray();
        var rows = layout.Bubbles.Select(b => b.Centre.Y).Distinct().OrderBy(y => y).ToList();
        for (int i = 0; i < layout.Bubbles.Count; i++)
        {
            var (centre, radius) = layout.Bubbles[i];
            var colour = PopItArt.RowColours[rows.IndexOf(centre.Y) % PopItArt.RowColours.Length];
            int side = (int)MathF.Ceiling(radius * 2 * frame.Scale);
            var bubble = Ui.Image(holder, $"Bubble{i + 1}", frame.ToUi(centre), new Vector2(side, side), art?.Procedural(PopItArt.Bubble, side, side), colour);
            var pop = bubble.SceneObject.AddComponent<tapToPop>();
            if (bursts.Length > 0) pop.burst = bursts[i % bursts.Length];
            var popped = Ui.Image(bubble.SceneObject, "Popped", Vector2.Zero, new Vector2(side, side), art?.Procedural(PopItArt.Popped, side, side), colour);
            popped.RaycastTarget = false;
            popped.SceneObject.SetActive(false);
        }
        return holder;
    }

    /// Bits of silicone and sparks flung out of a popped bubble.
    private static ParticleEffect PopBurst(SceneObject parent, ArtLibrary art, int n)
    {
        var burst = Ui.Element(parent, $"PopBurst{n + 1}", Vector2.Zero, Vector2.Zero).AddComponent<ParticleEffect>();
        burst.Sprites = [art.Svg("fx/confetti_dot.svg", 32, 32), art.Svg("fx/spark.svg", 48, 48)];
        burst.Count = 22;
        (burst.SpeedMin, burst.SpeedMax) = (2f, 4f);
        (burst.LifetimeMin, burst.LifetimeMax) = (0.35f, 0.6f);
        (burst.SizeMin, burst.SizeMax) = (0.09f, 0.2f);
        burst.Gravity = -3;
        burst.Drag = 2.5f;
        return burst;
    }

    private static SceneObject Compartments(SceneObject holder, ArtLibrary? art, CaseLayout layout, ArtFrame frame)
    {
        for (int i = 0; i < layout.Compartments.Count; i++)
        {
            var (rect, radius) = layout.Compartments[i];
            var cell = new Vector2(MathF.Round(rect.Width * frame.Scale), MathF.Round(rect.Height * frame.Scale));
            float share = MathF.Round(radius * frame.Scale / MathF.Min(cell.X, cell.Y), 3);
            var glass = Ui.Image(holder, $"Compartment{i + 1}", frame.ToUi(new SKPoint(rect.MidX, rect.MidY)), cell,
                art?.Procedural(FillUpArt.Glass(share), (int)cell.X, (int)cell.Y));
            glass.SceneObject.Tag = Injection.CompartmentTag;
            glass.SceneObject.AddComponent<BoxCollider2D>().Size = cell;
            var liquid = Ui.Image(glass.SceneObject, "Liquid", Vector2.Zero, cell, art?.Procedural(FillUpArt.Liquid(share), (int)cell.X, (int)cell.Y));
            liquid.Type = ImageType.Filled;
            liquid.FillMethod = FillMethod.Vertical;
            liquid.FillAmount = 0;
            liquid.RaycastTarget = false;
            // A full box wears a tick, so the one still short reads at a glance among boxes that look almost full.
            float tickSize = MathF.Round(MathF.Min(cell.X, cell.Y) * 0.42f);
            var tick = Ui.Image(glass.SceneObject, Injection.TickName, (cell - new Vector2(tickSize, tickSize)) / 2 - new Vector2(4, 4), new Vector2(tickSize, tickSize),
                art?.Svg("ui/tick.svg", (int)tickSize, (int)tickSize));
            tick.RaycastTarget = false;
            tick.SceneObject.SetActive(false);
        }
        return holder;
    }
}

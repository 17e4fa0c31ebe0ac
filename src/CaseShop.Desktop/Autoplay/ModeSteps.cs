/*
 * Plays the craft steps of one case as a stream of pointer frames, chosen by mode number, and
 * later draws the marker doodle. The methods are lazy iterators: scene state is read between
 * yielded frames, so the game has to advance while the stream is consumed or the waits and checks
 * see nothing new. A sequence whose scene is not shown ends without a frame. Painting, drying and
 * the doodle take their paths from the case's area markers, and the painting tools and the marker
 * also allow for the distance between finger and tip.
 */
using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// The bot's play of each mode's own steps, up to the add-on bar: it paints with each tool along rows over the
/// case until the tool is done, picks colours and patterns, pops and fills; and its doodle with the marker.
internal sealed class ModeSteps
{
    /// <summary>
    /// Upper limit for painting and for drying, so a tool that never reports its end cannot hold
    /// the run for ever.
    /// </summary>
    private const int PaintPasses = 8;
    private const int RowCount = 14;
    private readonly World world;
    private readonly BotHand hand;
    /// <summary>
    /// Shared with DecorationPlay, which seeds it: one more or one fewer draw here changes which
    /// stickers, gems and places are picked afterwards.
    /// </summary>
    private readonly Random choice;
    private readonly BotChecks checks;

    public ModeSteps(World world, BotHand hand, Random choice, BotChecks checks)
    {
        this.world = world;
        this.hand = hand;
        this.choice = choice;
        this.checks = checks;
    }

    /// <summary>
    /// The numbers must keep the order of SceneNames.Modes, by which DecorationPlay names the same
    /// mode in its log. Any other number gives a short idle wait.
    /// </summary>
    public IEnumerable<PointerStep> For(int mode) => mode switch
    {
        0 => Spray(),
        1 => Acrylic(),
        2 => PopIt(),
        3 => FillUp(),
        4 => Marble(),
        _ => hand.Wait(0.1),
    };

    private IEnumerable<PointerStep> Acrylic()
    {
        if (Shown<AcrylicScene>() is not { } scene) yield break;
        foreach (var s in TapOneOf(scene.acrylicColorsGrid)) yield return s;
        foreach (var s in PaintUntilDone(scene.brushTool)) yield return s;
        foreach (var s in hand.WaitFor(() => scene.glitterGrid.ActiveInHierarchy, 3)) yield return s;
        // "Done" is left out because it is tapped on its own, after the sprinkling.
        var bottles = scene.glitterGrid.GetComponentsInChildren<Button>().Where(b => b.Name != "Done").ToList();
        // Each round draws from the full list, so the same bottle can come up twice.
        for (int pick = 0; pick < 2 && bottles.Count > 0; pick++)
        {
            foreach (var s in hand.Tap(bottles[choice.Next(bottles.Count)].SceneObject)) yield return s;
            foreach (var s in hand.Wait(0.3)) yield return s;
            foreach (var s in Sprinkle(scene.glitterTool)) yield return s;
        }
        if (SceneQuery.ShownBelow(scene.glitterGrid, "Done") is { } done)
            foreach (var s in hand.Tap(done)) yield return s;
    }

    /// Presses the bottle where it waits on the case and shakes it along a loop over the case; grains must land.
    private IEnumerable<PointerStep> Sprinkle(SceneObject bottle)
    {
        if (!bottle.ActiveInHierarchy || bottle.GetComponent<GlitterDrag>() is not { } glitter) yield break;
        // The baseline for the check at the end: the bottle may be the second one used, with
        // grains already lying on the layer.
        int grainsBefore = glitter.glitterLayer.Transform.ChildCount;
        var (min, max) = CaseBounds();
        var middle = (min + max) / 2;
        var reach = (max - min) * 0.35f;
        foreach (var s in hand.Press(bottle.Transform.Position)) yield return s;
        for (int i = 0; i <= 24; i++)
        {
            // The angle runs from 0 to 4π in steps of 30 degrees. X swings across twice while Y,
            // at half the angle, goes up and down once: i = 6 is the upper left, i = 12 the right
            // at mid height, i = 18 the lower left.
            float a = i * MathF.PI / 6;
            foreach (var s in hand.MoveHeld(middle + new Vector3(MathF.Cos(a) * reach.X, MathF.Sin(a * 0.5f) * reach.Y, 0), 6)) yield return s;
        }
        foreach (var s in hand.Lift()) yield return s;
        if (glitter.glitterLayer.Transform.ChildCount == grainsBefore)
            checks.Fail("no glitter landed on the case in 'Acrylic': the bottle was pressed where it waits and shaken over the case.");
    }

    private IEnumerable<PointerStep> PopIt()
    {
        if (Shown<PopIt>() is not { } scene) yield break;
        // Order and list are fixed before the first tap: top row first, and left to right where
        // heights are equal.
        foreach (var bubble in SceneQuery.AllShown<tapToPop>(world).OrderByDescending(b => b.Transform.Position.Y).ThenBy(b => b.Transform.Position.X).ToList())
        {
            // Read just before each tap, so a bubble that has stopped taking touches by then is
            // passed over.
            if (bubble.GetComponent<Image>() is not { RaycastTarget: true }) continue;
            foreach (var s in hand.Tap(bubble.SceneObject)) yield return s;
        }
        foreach (var s in hand.WaitFor(() => scene.skipPopButton.ActiveInHierarchy, 2)) yield return s;
        if (scene.skipPopButton.ActiveInHierarchy)
            foreach (var s in hand.Tap(scene.skipPopButton)) yield return s;
    }

    /// Fills the syringe with a colour and holds its needle over each compartment until the last one is full.
    private IEnumerable<PointerStep> FillUp()
    {
        if (Shown<FillUp>() is not { } scene) yield break;
        foreach (var s in TapOneOf(scene.colorGrid)) yield return s;
        foreach (var s in hand.WaitFor(() => scene.injection.ActiveInHierarchy, 2)) yield return s;
        var syringe = scene.injection;
        var trigger = syringe.GetComponent<BoxCollider2D>();
        // The vector from the syringe's position to the centre of its trigger, measured once
        // before it moves. With (0, -2) and a compartment at (1, 1) the finger goes to (1, 3).
        // Without a trigger the syringe's own position is aimed.
        var needle = trigger is null ? Vector3.Zero : syringe.Transform.TransformPoint(new Vector3(trigger.Offset, 0)) - syringe.Transform.Position;
        var compartments = SceneQuery.AllShown<Collider>(world).Where(c => c.SceneObject.Tag == Injection.CompartmentTag).Select(c => c.SceneObject).ToList();
        foreach (var s in hand.Press(syringe.Transform.Position)) yield return s;
        foreach (var compartment in compartments)
        {
            foreach (var s in hand.MoveHeld(compartment.Transform.Position - needle, 10)) yield return s;
            foreach (var s in hand.Hold(2.1)) yield return s;
            // The add-on bar coming on means the filling is over, so the remaining compartments
            // are skipped; the finger is still down and is lifted after the loop.
            if (scene.allAddOns.ActiveSelf) break;
        }
        foreach (var s in hand.Lift()) yield return s;
    }

    private IEnumerable<PointerStep> Marble()
    {
        if (Shown<Marble>() is not { } scene) yield break;
        // The two picks are independent and may hit the same button.
        for (int pick = 0; pick < 2; pick++)
            foreach (var s in TapOneOf(scene.marbleGrid)) yield return s;
        foreach (var s in hand.Wait(0.6)) yield return s;
        if (scene.skipMarbleBtn.ActiveInHierarchy)
            foreach (var s in hand.Tap(scene.skipMarbleBtn)) yield return s;
    }

    private IEnumerable<PointerStep> Spray()
    {
        if (Shown<SprayScene>() is not { } scene) yield break;
        foreach (var s in PaintUntilDone(scene.glueTool)) yield return s;
        foreach (var s in hand.WaitFor(() => scene.sprayColorsGrid.ActiveInHierarchy, 3)) yield return s;
        foreach (var s in TapOneOf(scene.sprayColorsGrid)) yield return s;
        foreach (var s in PaintUntilDone(scene.sprayTool)) yield return s;
        foreach (var s in hand.WaitFor(() => Controller(scene.dryerTool) is { isDragable: true, IsActiveAndEnabled: true }, 3)) yield return s;
        // Passed as a function so that Dry reads the bar's state afresh before each pass; a plain
        // bool would keep its first value.
        foreach (var s in Dry(scene.dryerTool, () => scene.allAddOns.ActiveSelf)) yield return s;
    }

    /// Holds the tool and moves its tip along rows over the case, pass after pass, until the tool leaves.
    private IEnumerable<PointerStep> PaintUntilDone(SceneObject tool)
    {
        foreach (var s in hand.WaitFor(() => Controller(tool) is { isDragable: true }, 4)) yield return s;
        var paint = tool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>();
        // Tested only between passes: a pass that has begun runs through all its rows even if the
        // tool finishes midway. A tool without a PaintTool on its first child gets no pass.
        for (int pass = 0; pass < PaintPasses && paint is { hasCalledCompletion: false } && tool.ActiveInHierarchy; pass++)
        {
            // From finger to painting tip: the tip's place relative to the tool plus the
            // controller's offset. Subtracting it from a row point puts the tip, not the finger,
            // on the row. With a tip 1 above the tool and an offset of 0.5 up, the finger runs 1.5
            // below the row. Measured anew each pass.
            var tip = paint.ToolTip.Transform.Position - tool.Transform.Position + Controller(tool)!.offset;
            foreach (var s in hand.Drag(Rows(pass).Select(p => p - tip).ToList(), 2)) yield return s;
            foreach (var s in hand.Wait(0.6)) yield return s;
        }
        foreach (var s in hand.Wait(0.8)) yield return s;
    }

    /// Picks a marker colour from the pens' tab, draws a wave across the case with it and goes back to the stickers.
    public IEnumerable<PointerStep> Doodle(PaintScene frame)
    {
        const int pens = PaintScene.PenGrid;
        // The count is tested first, as a shorter tab list would make the index throw.
        if (frame.addOnButtons.Count <= pens || !frame.addOnButtons[pens].ActiveInHierarchy) yield break;
        world.Log.Info($"Autoplay: uses the add-on tab '{frame.addOnButtons[pens].Name}'.");
        foreach (var s in hand.Tap(frame.addOnButtons[pens])) yield return s;
        foreach (var s in TapOneOf(frame.addOnGrids[pens])) yield return s;
        var marker = frame.marker;
        foreach (var s in hand.WaitFor(() => Controller(marker) is { isDragable: true, IsActiveAndEnabled: true }, 2)) yield return s;
        // The wait may have run out, so the controller is looked at again; without a working
        // marker only the drawing is skipped and the stickers' tab is still tapped.
        if (Controller(marker) is { IsActiveAndEnabled: true } controller && marker.Transform.GetChild(0).SceneObject.GetComponent<Marker>() is { } pen)
        {
            var tip = pen.ToolTip.Transform.Position - marker.Transform.Position + controller.offset;
            var (min, max) = CaseBounds();
            var wave = new List<Vector3>();
            // Seventeen points from 10% to 90% of the width, swinging 8% of the height about the
            // middle. The sine's argument ends at 12.8, which makes about two full waves.
            for (int k = 0; k <= 16; k++)
                wave.Add(new Vector3(min.X + (max.X - min.X) * (0.1f + 0.8f * k / 16), (min.Y + max.Y) / 2 + MathF.Sin(k * 0.8f) * (max.Y - min.Y) * 0.08f, 0) - tip);
            foreach (var s in hand.Drag(wave, 3)) yield return s;
        }
        foreach (var s in hand.Wait(0.3)) yield return s;
        foreach (var s in hand.Tap(frame.addOnButtons[PaintScene.StickerGrid])) yield return s;
        foreach (var s in hand.Wait(0.3)) yield return s;
    }

    /// Presses the dryer and sweeps it to and fro over the case until the case is dry.
    private IEnumerable<PointerStep> Dry(SceneObject dryer, Func<bool> dry)
    {
        for (int pass = 0; pass < PaintPasses && !dry(); pass++)
        {
            // The path starts on the dryer itself, because Drag presses at its first point.
            var path = new List<Vector3> { dryer.Transform.Position };
            var (min, max) = CaseBounds();
            var middle = (min + max) / 2;
            // Four corners in turn, ten times over: lower left, lower right, upper left, upper
            // right, at 30% of the width and 10% of the height from the middle.
            for (int i = 0; i < 40; i++)
                path.Add(middle + new Vector3((i % 2 == 0 ? -0.3f : 0.3f) * (max.X - min.X), (i % 4 < 2 ? -0.1f : 0.1f) * (max.Y - min.Y), 0));
            foreach (var s in hand.Drag(path, 4)) yield return s;
            foreach (var s in hand.Wait(0.5)) yield return s;
        }
    }

    private IEnumerable<PointerStep> TapOneOf(SceneObject grid)
    {
        foreach (var s in hand.WaitFor(() => grid.ActiveInHierarchy, 3)) yield return s;
        // Takes buttons named "Choice…" at any depth, and direct children of the grid under any
        // name; other nested buttons are not candidates.
        var buttons = grid.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("Choice", StringComparison.Ordinal) || b.Transform.Parent == grid.Transform).ToList();
        if (buttons.Count == 0) yield break;
        foreach (var s in hand.Tap(buttons[choice.Next(buttons.Count)].SceneObject)) yield return s;
        foreach (var s in hand.Wait(0.3)) yield return s;
    }

    /// Rows across the case, from its top to its bottom; every other pass they run between the rows before.
    private List<Vector3> Rows(int pass)
    {
        var (min, max) = CaseBounds();
        var points = new List<Vector3>();
        float step = (max.Y - min.Y) / RowCount;
        // In parts of a row's height: with a step of 1, even passes run 0.25, 1.25, 2.25 below the
        // top and odd ones 0.75, 1.75, 2.75, half a step between.
        float shift = pass % 2 == 0 ? 0.25f : 0.75f;
        for (int r = 0; r < RowCount; r++)
        {
            float y = max.Y - (r + shift) * step;
            // Direction alternates, so each row begins on the side where the last one ended and
            // the held finger never crosses back.
            bool rightward = r % 2 == 0;
            for (int k = 0; k <= 8; k++)
            {
                float u = rightward ? k / 8f : 1 - k / 8f;
                // Overruns each side by 5% of the width so the edges get covered: on a case from 0
                // to 10, X goes from -0.5 to 10.5.
                points.Add(new Vector3(min.X + (max.X - min.X) * (u * 1.1f - 0.05f), y, 0));
            }
        }
        return points;
    }

    /// The corners of the area over the case that the frame's markers bound.
    private (Vector3 Min, Vector3 Max) CaseBounds()
    {
        // Each marker gives just one coordinate of a corner; one that is not found counts as 0
        // there instead of stopping the run.
        Vector3 At(string marker) => SceneQuery.Find(world, $"Canvas/Case/AreaMarkers/{marker}")?.Transform.Position ?? Vector3.Zero;
        return (new Vector3(At("min_x").X, At("min_y").Y, 0), new Vector3(At("max_x").X, At("max_y").Y, 0));
    }

    private T? Shown<T>() where T : Component => SceneQuery.AllShown<T>(world) is [var found, ..] ? found : null;

    private static ToolController? Controller(SceneObject tool) => tool.GetComponent<ToolController>();
}

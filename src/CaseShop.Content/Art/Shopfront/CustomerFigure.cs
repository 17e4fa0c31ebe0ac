/*
 * Builds one SVG document as text, back to front, so that later shapes cover earlier ones. Svg
 * opens a group with a common outline, passes one StringBuilder through the helpers in painting
 * order, then closes the group. Hair is split around the head: one part goes in before the body,
 * the other after the head's skin. The look steers colours, cuts and accessory, the mood the arms
 * and face. No state outlives a call; ShopfrontArt.Customer turns the text into a picture.
 */
using System.Globalization;
using System.Text;

namespace CaseShop.Content;

/// Draws a customer as SVG from a look and a mood: the body, the arms in the mood's pose, the head, the hair and
/// the face. Moods: "normal" (a smile, arms down), "happy" (closed eyes, open mouth, blush, arms up) and
/// "sad" (tilted brows, a frown, a tear, arms folded).
public static class CustomerFigure
{
    /// <summary>
    /// The SVG's coordinate box, and the size ShopfrontArt.Customer asks for. The shapes below have
    /// fixed coordinates inside it, so other numbers crop or pad the figure instead of scaling it.
    /// </summary>
    public const int Width = 500, Height = 820;
    /// <summary>
    /// The outline colour that shapes inherit from the group. The eyes in Face spell out the same
    /// hex value, so a new ink has to be changed there too.
    /// </summary>
    private const string Ink = "#5B3A70";

    /// <summary>
    /// The look's colour strings go into the markup unchanged, so they have to be valid SVG paint
    /// values. A mood other than "happy" or "sad", null included, gets the normal pose and face
    /// through the switches' defaults.
    /// </summary>
    public static string Svg(CustomerLook look, string mood)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {Width} {Height}\">");
        // Shapes that name no stroke of their own take this 8-unit outline. The group stays open
        // until the end, so what the helpers append lands inside it.
        svg.Append($"<g stroke=\"{Ink}\" stroke-width=\"8\" stroke-linejoin=\"round\" stroke-linecap=\"round\">");
        HairBehind(svg, look);
        Body(svg, look);
        // Arms go in before the head, so in the happy pose the ears lie over the raised hands: a
        // hand at x 92 with radius 30 reaches x 122, past the ear's outer edge at 104.
        Arms(svg, look, mood);
        // The neck follows the body to cover the top of the clothes, and precedes the head, whose
        // chin at y 434 hides the neck's upper edge at 400.
        svg.Append($"<rect x=\"222\" y=\"400\" width=\"56\" height=\"70\" fill=\"{look.Skin}\"/>");
        svg.Append($"<ellipse cx=\"250\" cy=\"300\" rx=\"126\" ry=\"134\" fill=\"{look.Skin}\"/>");
        svg.Append($"<ellipse cx=\"124\" cy=\"312\" rx=\"20\" ry=\"28\" fill=\"{look.Skin}\"/><ellipse cx=\"376\" cy=\"312\" rx=\"20\" ry=\"28\" fill=\"{look.Skin}\"/>");
        HairFront(svg, look);
        Face(svg, mood);
        AccessoryOn(svg, look);
        svg.Append("</g></svg>");
        return svg.ToString();
    }

    private static void HairBehind(StringBuilder svg, CustomerLook look)
    {
        string h = look.Hair;
        // Spiky has no case here: HairFront alone draws that cut.
        switch (look.Cut)
        {
            case HairCut.Long: svg.Append($"<path d=\"M112 300 C100 160 400 160 388 300 L400 560 C330 590 170 590 100 560 Z\" fill=\"{h}\"/>"); break;
            case HairCut.Curls:
                foreach (var (x, y, r) in new[] { (150, 200, 70), (250, 160, 80), (350, 200, 70), (120, 300, 60), (380, 300, 60), (140, 390, 50), (360, 390, 50) })
                    svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{x}\" cy=\"{y}\" r=\"{r}\" fill=\"{h}\"/>");
                break;
            // The bun spans y 90 to 210 and the head starts at 166, so just its upper part shows.
            case HairCut.Bun: svg.Append($"<circle cx=\"250\" cy=\"150\" r=\"60\" fill=\"{h}\"/>"); break;
            case HairCut.Pigtails:
                svg.Append($"<path d=\"M120 260 C40 300 40 420 80 470 C110 420 120 360 140 300 Z\" fill=\"{h}\"/>");
                svg.Append($"<path d=\"M380 260 C460 300 460 420 420 470 C390 420 380 360 360 300 Z\" fill=\"{h}\"/>");
                break;
            case HairCut.Bob: svg.Append($"<path d=\"M110 300 C100 150 400 150 390 300 L396 420 C360 440 140 440 104 420 Z\" fill=\"{h}\"/>"); break;
        }
    }

    /// <summary>
    /// Bob, Bun and Pigtails share the last path as their fringe; the shape from HairBehind sets
    /// them apart.
    /// </summary>
    private static void HairFront(StringBuilder svg, CustomerLook look)
    {
        string h = look.Hair;
        string path = look.Cut switch
        {
            HairCut.Spiky => "M120 270 L110 200 L150 210 L150 150 L200 180 L220 120 L260 170 L300 120 L310 180 L360 150 L350 210 L392 200 L380 270 C330 220 170 220 120 270 Z",
            HairCut.Curls => "M130 250 C150 180 350 180 370 250 C330 216 290 236 250 214 C210 236 170 216 130 250 Z",
            HairCut.Long => "M120 290 C110 180 390 180 380 290 C330 250 300 200 250 200 C230 240 170 270 120 290 Z",
            _ => "M118 280 C100 150 400 150 382 280 C340 230 300 240 280 210 C250 250 170 250 118 280 Z",
        };
        svg.Append($"<path d=\"{path}\" fill=\"{h}\"/>");
    }

    private static void Body(StringBuilder svg, CustomerLook look)
    {
        svg.Append($"<path d=\"M70 820 C60 560 120 470 250 462 C380 470 440 560 430 820 Z\" fill=\"{look.Top}\"/>");
        string t = look.Trim;
        switch (look.TopCut)
        {
            // A stroke given here replaces the inherited ink, so the neckline is a plain band of
            // trim colour. Open lines need fill="none", because SVG fills paths black by default.
            case TopCut.Tee: svg.Append($"<path d=\"M196 470 Q250 520 304 470\" fill=\"none\" stroke=\"{t}\" stroke-width=\"12\"/>"); break;
            case TopCut.Hoodie:
                svg.Append($"<path d=\"M150 490 Q250 560 350 490 Q330 460 250 456 Q170 460 150 490 Z\" fill=\"{t}\"/>");
                svg.Append("<path d=\"M226 520 V600 M274 520 V600\" fill=\"none\"/><rect x=\"180\" y=\"660\" width=\"140\" height=\"80\" rx=\"20\" fill=\"none\"/>");
                break;
            case TopCut.Stripes:
                foreach (int y in new[] { 540, 610, 680, 750 })
                    svg.Append(CultureInfo.InvariantCulture, $"<path d=\"M84 {y} H416\" stroke=\"{t}\" stroke-width=\"22\"/>");
                break;
            case TopCut.Collar: svg.Append($"<path d=\"M200 466 L250 530 L300 466 L320 500 L250 560 L180 500 Z\" fill=\"{t}\"/><path d=\"M250 560 V800\" fill=\"none\"/>"); break;
            case TopCut.Overalls:
                svg.Append($"<path d=\"M150 820 V600 H350 V820 Z\" fill=\"{t}\"/><path d=\"M170 600 L160 480 M330 600 L340 480\" stroke=\"{t}\" stroke-width=\"26\"/>");
                svg.Append("<circle cx=\"180\" cy=\"620\" r=\"10\" fill=\"#FFD966\"/><circle cx=\"320\" cy=\"620\" r=\"10\" fill=\"#FFD966\"/>");
                break;
            case TopCut.Heart: svg.Append($"<path d=\"M250 700 C190 660 180 610 214 600 C236 594 250 612 250 620 C250 612 264 594 286 600 C320 610 310 660 250 700 Z\" fill=\"{t}\"/>"); break;
        }
    }

    /// <summary>
    /// The paths and the hand positions come from two switches that must change together: a hand's
    /// centre lies within 8 units of its arm's end, as (92, 322) does for an arm ending at 92 330.
    /// In the sad pose each arm ends on the opposite side, which crosses them.
    /// </summary>
    private static void Arms(StringBuilder svg, CustomerLook look, string mood)
    {
        // Shoulder to hand, one pair of lines per pose.
        var (left, right) = mood switch
        {
            "happy" => ("M130 540 C80 480 70 400 92 330", "M370 540 C420 480 430 400 408 330"),
            "sad" => ("M120 560 C150 660 240 640 320 630", "M380 560 C350 650 260 660 180 650"),
            _ => ("M120 560 C96 640 96 700 104 760", "M380 560 C404 640 404 700 396 760"),
        };
        var hands = mood switch
        {
            "happy" => new[] { (92, 322), (408, 322) },
            "sad" => new[] { (322, 628), (178, 650) },
            _ => new[] { (104, 766), (396, 766) },
        };
        foreach (var arm in new[] { left, right })
        {
            // Each arm is stroked twice, 58 wide in ink and then 42 wide in the top's colour,
            // which leaves a rim of (58 - 42) / 2 = 8, equal to the group's outline. Finishing one
            // arm before the next keeps the second one's rim visible where they cross.
            svg.Append($"<path d=\"{arm}\" fill=\"none\" stroke-width=\"58\"/>");
            svg.Append($"<path d=\"{arm}\" fill=\"none\" stroke=\"{look.Top}\" stroke-width=\"42\"/>");
        }
        foreach (var (x, y) in hands)
            svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{x}\" cy=\"{y}\" r=\"30\" fill=\"{look.Skin}\"/>");
    }

    private static void Face(StringBuilder svg, string mood)
    {
        // The eyes are centred on x 196 and 304 near y 300 in each mood, and AccessoryOn puts the
        // glasses there, so they have to move together.
        switch (mood)
        {
            case "happy":
                svg.Append("<path d=\"M176 300 Q196 276 216 300 M284 300 Q304 276 324 300\" fill=\"none\" stroke-width=\"10\"/>");
                svg.Append("<path d=\"M196 350 Q250 350 304 350 Q296 410 250 410 Q204 410 196 350 Z\" fill=\"#F0508F\"/>");
                svg.Append("<path d=\"M220 392 Q250 376 280 392\" fill=\"none\" stroke=\"#FFB3CF\" stroke-width=\"10\"/>");
                svg.Append("<g stroke=\"none\" fill=\"#FF7EB6\" opacity=\"0.55\"><ellipse cx=\"166\" cy=\"346\" rx=\"26\" ry=\"15\"/><ellipse cx=\"334\" cy=\"346\" rx=\"26\" ry=\"15\"/></g>");
                break;
            case "sad":
                svg.Append("<path d=\"M170 262 L214 250 M330 262 L286 250\" fill=\"none\" stroke-width=\"9\"/>");
                svg.Append("<circle cx=\"196\" cy=\"300\" r=\"13\" fill=\"#5B3A70\"/><circle cx=\"304\" cy=\"300\" r=\"13\" fill=\"#5B3A70\"/>");
                // The control point at y 352 lies above the ends at 384, which bends the mouth
                // into a frown; the normal smile dips from 358 towards 386.
                svg.Append("<path d=\"M212 384 Q250 352 288 384\" fill=\"none\" stroke-width=\"9\"/>");
                svg.Append("<path d=\"M322 322 C312 342 316 354 326 356 C336 354 338 342 322 322 Z\" fill=\"#8FD3FF\" stroke-width=\"4\"/>");
                break;
            default:
                svg.Append("<circle cx=\"196\" cy=\"300\" r=\"14\" fill=\"#5B3A70\"/><circle cx=\"304\" cy=\"300\" r=\"14\" fill=\"#5B3A70\"/>");
                svg.Append("<g stroke=\"none\" fill=\"#FFFFFF\"><circle cx=\"201\" cy=\"295\" r=\"5\"/><circle cx=\"309\" cy=\"295\" r=\"5\"/></g>");
                svg.Append("<path d=\"M214 358 Q250 386 286 358\" fill=\"none\" stroke-width=\"9\"/>");
                svg.Append("<g stroke=\"none\" fill=\"#FF7EB6\" opacity=\"0.35\"><ellipse cx=\"170\" cy=\"344\" rx=\"22\" ry=\"12\"/><ellipse cx=\"330\" cy=\"344\" rx=\"22\" ry=\"12\"/></g>");
                break;
        }
    }

    /// <summary>
    /// Runs last, so that accessories lie over the hair and face. Accessory.None has no case and
    /// adds nothing.
    /// </summary>
    private static void AccessoryOn(StringBuilder svg, CustomerLook look)
    {
        switch (look.Accessory)
        {
            case Accessory.Glasses: svg.Append("<g fill=\"#FFFFFF\" fill-opacity=\"0.25\" stroke-width=\"7\"><circle cx=\"196\" cy=\"300\" r=\"34\"/><circle cx=\"304\" cy=\"300\" r=\"34\"/></g><path d=\"M230 300 H270\" fill=\"none\" stroke-width=\"7\"/>"); break;
            case Accessory.Earrings: svg.Append("<circle cx=\"122\" cy=\"350\" r=\"12\" fill=\"#FFD966\"/><circle cx=\"378\" cy=\"350\" r=\"12\" fill=\"#FFD966\"/>"); break;
            case Accessory.Bow: svg.Append("<path d=\"M250 110 L196 80 L196 140 Z M250 110 L304 80 L304 140 Z\" fill=\"#FF7EB6\"/><circle cx=\"250\" cy=\"110\" r=\"16\" fill=\"#F0508F\"/>"); break;
            case Accessory.Freckles: svg.Append("<g stroke=\"none\" fill=\"#C8502D\" opacity=\"0.6\"><circle cx=\"176\" cy=\"336\" r=\"5\"/><circle cx=\"192\" cy=\"346\" r=\"5\"/><circle cx=\"308\" cy=\"346\" r=\"5\"/><circle cx=\"324\" cy=\"336\" r=\"5\"/></g>"); break;
            case Accessory.Headphones: svg.Append("<path d=\"M118 300 C110 130 390 130 382 300\" fill=\"none\" stroke-width=\"22\"/><rect x=\"92\" y=\"270\" width=\"50\" height=\"86\" rx=\"22\" fill=\"#B99CFF\"/><rect x=\"358\" y=\"270\" width=\"50\" height=\"86\" rx=\"22\" fill=\"#B99CFF\"/>"); break;
        }
    }
}

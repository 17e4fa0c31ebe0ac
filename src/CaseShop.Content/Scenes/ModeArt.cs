namespace CaseShop.Content;

/// The picture of each decoration mode, by mode number.
public static class ModeArt
{
    public static readonly string[] Pictures =
    {
        "modes/spray_can.svg", "modes/paint_brush.svg", "modes/popit.svg", "modes/syringe.svg", "modes/marble.svg",
    };

    public static readonly string[] Labels = { "Spray", "Acrylic", "Pop-it", "Fill-up", "Marble" };
}

using CaseShop.Engine;

namespace CaseShop.Game;

/// One phone model's case in the marble, pop-it and fill-up scenes: where its bubbles, compartments, stickers and
/// marble pattern live. Each scene fills in the parts its mode has.
public class PhoneCase : Behaviour
{
    /// Each child is one bubble (pop-it).
    public SceneObject? popPrent;
    /// Each child is one compartment (fill-up).
    public SceneObject? fillUpPrent;
    public SceneObject stickerLayer = null!;
    /// Off until a pattern is chosen (marble).
    public Image? marbleLayer;
    /// Under the marble layer: the pattern chosen before, shown while the new one blends in over it.
    public Image? marbleBefore;
}

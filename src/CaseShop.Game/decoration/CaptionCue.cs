using CaseShop.Engine;

namespace CaseShop.Game;

/// One line of a scene's step caption: when it is due, the object that shows it (a plate with its text), the text
/// itself, and a hand that shows the move it asks for, if any.
public sealed class CaptionCue
{
    public Func<bool> when = () => false;
    public SceneObject caption = null!;
    public Text line = null!;
    public SceneObject? hand;
    /// The player has pressed since the cue came up: its hand has shown what it had to.
    public bool handRetired;
}

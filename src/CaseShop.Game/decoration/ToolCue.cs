using CaseShop.Engine;

namespace CaseShop.Game;

/// The sounds of handling a tool, on the same notify target as its paint component: a pick-up cue, and the apply
/// cue when it is set down.
public class ToolCue : Behaviour
{
    public void OnSelected() => Service<SoundManager>()?.PlayPickupSound();

    public void OnDeselected() => Service<SoundManager>()?.PlayApplySound();
}

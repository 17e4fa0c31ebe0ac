namespace CaseShop.Game;

/// What the device's back does on a screen when no dialog or panel is open, as a phone's back does: on the shop front
/// it asks whether to quit; on a screen with a home button it does what that button does, first asking whether to
/// leave where leaving loses the order.
public enum ScreenBack
{
    AskToQuit,
    GoHome,
    AskToLeave,
}

using CaseShop.Engine;

namespace CaseShop.Game;

/// <summary>
/// An endless idle effect that follows the player's calmer-motion setting (<see cref="PlayerSettings.CalmMotion"/>):
/// <see cref="Calm"/> says which motion to make, and <see cref="CalmChanged"/> hears a change at once, also one made
/// while the object was switched off.
/// </summary>
public abstract class IdleEffect : Behaviour, IIdleAnimation
{
    private PlayerSettings? settings;
    private bool calm;

    /// <summary>Whether the player asked for calmer motion, as of the last time the effect heard.</summary>
    protected bool Calm => calm;

    protected override void OnEnable()
    {
        bool known = settings is not null;
        settings = PlayerSettings.In(World);
        settings.Changed += SettingsChanged;
        if (known) SettingsChanged();
        else calm = settings.CalmMotion;
    }

    protected override void OnDisable()
    {
        if (settings is not null) settings.Changed -= SettingsChanged;
    }

    /// <summary>The setting turned: put the effect's motion over to the other kind, from where it is now.</summary>
    protected abstract void CalmChanged();

    private void SettingsChanged()
    {
        if (settings!.CalmMotion == calm) return;
        calm = !calm;
        CalmChanged();
    }
}

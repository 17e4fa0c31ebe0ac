using CaseShop.Engine;

namespace CaseShop.Game;

/// The hair dryer of the spray scene: dragged over the case it dries it a hundredth per drag update inside the
/// drying area (the 101st completes, as 32-bit sums of 0.01 first reach 1 there), then it leaves to the right.
/// Progress is kept between drags; outside the area nothing is counted.
public class DryerDrag : Drag
{
    private const float StepPerUpdate = 0.01f;
    private const float ExitX = 10f;
    private const float ExitSeconds = 1f;

    public SprayScene _script = null!;
    public ParticleEffect? par;
    public AudioSource? toolSound;
    public float timer;
    public SceneObject max_x = null!;
    public SceneObject min_x = null!;
    public SceneObject max_y = null!;
    public SceneObject min_y = null!;

    protected override void OnPressed()
    {
        if (!is_dragable) return;
        base.OnPressed();
        SetAnimating(true);
        par?.Play();
        toolSound?.Play();
    }

    protected override void OnDragged()
    {
        if (!is_dragable) return;
        base.OnDragged();
        if (!InDryingArea()) return;
        timer += StepPerUpdate;
        _script.progressBar.FillAmount = timer;
        if (timer < 1) return;

        is_dragable = false;
        SetAnimating(false);
        par?.Stop();
        if (GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
        // The dryer is also a hand-held tool: locked, it does not follow the finger on its way out, and hidden once
        // out, no later press picks it up to send it home.
        GetComponent<ToolController>()?.OnLockOnPosition();
        Transform.MoveXTo(ExitX, ExitSeconds).OnComplete(() => SceneObject.SetActive(false));
        toolSound?.Stop();
        _script.DryerCompleted();
    }

    protected override void OnReleased()
    {
        if (!is_dragable) return;
        base.OnReleased();
        SetAnimating(false);
        par?.Stop();
        toolSound?.Stop();
    }

    private bool InDryingArea()
    {
        var p = Transform.Position;
        return min_x.Transform.Position.X < p.X && p.X < max_x.Transform.Position.X
            && min_y.Transform.Position.Y < p.Y && p.Y < max_y.Transform.Position.Y;
    }

    private void SetAnimating(bool on)
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }
}

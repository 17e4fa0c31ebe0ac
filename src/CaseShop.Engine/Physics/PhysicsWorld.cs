/*
 * Holds the attached colliders and answers two questions about them: what a ray hits first, and
 * which trigger pairs overlap. Each trigger step gathers the current pairs into one set, compares
 * it with the set of the step before to tell enter, stay and exit, then swaps the two so that
 * neither is reallocated. The overlap test uses world-space bounds only, so rotated or irregular
 * shapes can touch before their surfaces do.
 */
namespace CaseShop.Engine;

/// <summary>Ray casts against layer-masked colliders, and trigger overlaps tracked each fixed step (enter, stay, exit).</summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    private readonly World world;
    private readonly List<Collider> colliders = new();
    private HashSet<(Collider, Collider)> touching = new();
    private HashSet<(Collider, Collider)> next = new();

    internal PhysicsWorld(World world) => this.world = world;

    internal void Add(Collider c) => colliders.Add(c);
    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>The nearest hit of an enabled collider on an active object whose layer is in the mask.</summary>
    public bool Raycast(Ray ray, int layerMask, out RaycastHit hit)
    {
        hit = default;
        bool found = false;
        foreach (var c in colliders)
        {
            // The mask has one bit per layer: layer 3 needs bit 8.
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            // Strictly nearer, so of two equal hits the collider added first wins.
            if (c.Raycast(ray, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    internal void StepTriggers()
    {
        // After the last swap this holds the pairs of two steps ago.
        next.Clear();
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            var a = colliders[i];
            if (!a.IsActiveAndEnabled) continue;
            var (aMin, aMax) = a.WorldBounds();
            for (int j = i + 1; j < count; j++)
            {
                var b = colliders[j];
                // A pair needs at least one trigger, and both flat or both solid; these cheap
                // tests come before the bounds are computed.
                if (a.IsFlat != b.IsFlat || !(a.IsTrigger || b.IsTrigger) || !b.IsActiveAndEnabled) continue;
                if (a.SceneObject == b.SceneObject) continue;
                var (bMin, bMax) = b.WorldBounds();
                // Inclusive comparisons, so boxes that just touch overlap. Flat pairs ignore z,
                // and so meet at any depth.
                bool overlap = aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y
                    && (a.IsFlat || (aMin.Z <= bMax.Z && bMin.Z <= aMax.Z));
                // Lower Id first, so a pair makes the same key whatever the list order, and can be
                // found in the previous step's set.
                if (overlap) next.Add(a.Id < b.Id ? (a, b) : (b, a));
            }
        }
        // Handlers run only once the scan is over, so colliders they add or remove do not disturb
        // its indexing.
        foreach (var pair in next)
            Dispatch(pair, touching.Contains(pair) ? Phase.Stay : Phase.Enter);
        // Disabling a collider also ends its pairs here, while a pair with a destroyed member is
        // dropped without an exit.
        foreach (var pair in touching)
            if (!next.Contains(pair) && pair.Item1.IsAlive && pair.Item2.IsAlive) Dispatch(pair, Phase.Exit);
        (touching, next) = (next, touching);
    }

    private enum Phase { Enter, Stay, Exit }

    private void Dispatch((Collider A, Collider B) pair, Phase phase)
    {
        Notify(pair.A, pair.B, phase);
        Notify(pair.B, pair.A, phase);
    }

    private void Notify(Collider self, Collider other, Phase phase)
    {
        // A handler called earlier in this step may have destroyed this collider.
        if (!self.IsAlive) return;
        var components = self.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                // The other collider's flatness picks the 2D or 3D callback; both of a pair share
                // it.
                switch (phase, other.IsFlat)
                {
                    case (Phase.Enter, true): b.OnTriggerEnter2D(other); break;
                    case (Phase.Stay, true): b.OnTriggerStay2D(other); break;
                    case (Phase.Exit, true): b.OnTriggerExit2D(other); break;
                    case (Phase.Enter, false): b.OnTriggerEnter(other); break;
                    case (Phase.Stay, false): b.OnTriggerStay(other); break;
                    case (Phase.Exit, false): b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { world.LogHandlerError(b, "trigger", e); }
        }
    }
}

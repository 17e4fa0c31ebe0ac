using System.Numerics;

namespace CaseShop.Engine;

/// <summary>One finger on the screen this frame, in screen units.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

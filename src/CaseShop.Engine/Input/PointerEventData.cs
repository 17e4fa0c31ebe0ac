using System.Numerics;

namespace CaseShop.Engine;

/// <summary>What a pointer handler learns: where the pointer is (screen and world), how far it moved this frame, where it was pressed.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector3 WorldPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public SceneObject? PressedObject { get; internal set; }
}

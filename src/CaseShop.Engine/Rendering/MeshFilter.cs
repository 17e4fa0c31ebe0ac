namespace CaseShop.Engine;

/// Holds the mesh an object shows.
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}

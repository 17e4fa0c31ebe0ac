namespace CaseShop.Engine;

/// Draws the object's mesh with a material; a renderer draws its "_MainTex" texture over the mesh.
public sealed class MeshRenderer : Behaviour
{
    public const string MainTexture = "_MainTex";

    public Material? Material { get; set; }

    protected internal override void AfterCopy() => Material = Material?.Copy();
}

namespace CaseShop.Engine;

/// <summary>Draws the object's mesh with a material; a renderer draws its "_MainTex" texture over the mesh.</summary>
public sealed class MeshRenderer : Behaviour
{
    public const string MainTexture = "_MainTex";

    public Material? Material { get; set; }

    protected internal override void AfterCopy() => Material = Material?.Copy();
}

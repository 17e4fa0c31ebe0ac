namespace CaseShop.Engine;

/// <summary>A named material with the texture properties its shader declares.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture2D?> textures = new();

    public Material(string name, params string[] textureProperties)
    {
        Name = name;
        foreach (var p in textureProperties) textures[p] = null;
    }

    public string Name { get; }
    public Color Color { get; set; } = Color.White;

    public bool HasProperty(string property) => textures.ContainsKey(property);

    public Texture2D? GetTexture(string property) => textures.GetValueOrDefault(property);

    /// <summary>Sets a declared property; an undeclared one is ignored, as shaders ignore what they lack.</summary>
    public void SetTexture(string property, Texture2D? texture)
    {
        if (textures.ContainsKey(property)) textures[property] = texture;
    }

    public Material Copy()
    {
        var copy = new Material(Name) { Color = Color };
        foreach (var (k, v) in textures) copy.textures[k] = v;
        return copy;
    }
}

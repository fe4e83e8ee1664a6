namespace Hextrail.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour (its alpha makes it see-through), an optional texture shifted by
/// <see cref="TextureOffset"/> (in texture widths, repeating), and a light it gives off itself; or,
/// when <see cref="Additive"/>, a light added onto what lies behind it.
/// Renderers share materials; <see cref="Copy"/> makes an independent one.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material(Material source) : this(source.Color, source.Name)
    {
        Texture = source.Texture;
        TextureOffset = source.TextureOffset;
        Emission = source.Emission;
        Additive = source.Additive;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture Texture { get; set; }
    public Vec2 TextureOffset { get; set; }

    /// <summary>Light added on top of the lit colour, unaffected by shading (black: none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// Adds its colour (times its texture, scaled by alpha) onto what is behind it, unlit, hiding
    /// nothing: halos, shines and dust, drawn after the see-through surfaces.
    /// </summary>
    public bool Additive { get; set; }

    public bool IsTransparent => Color.A < 1f;

    public Material Copy() => new(this) { Name = Name + " (Instance)" };

    public override string ToString() => $"Material '{Name}'";
}

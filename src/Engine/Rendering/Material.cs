namespace Yashiki.Engine.Rendering;

/// <summary>
/// Surface settings of a renderer: the colour "_Color" (its alpha fades the object), an optional
/// picture or painted texture, an emissive colour, unlit shading. Other named colours and floats
/// live in the same property bag. A material with alpha below 1 draws as transparent.
/// </summary>
public sealed class Material
{
    /// <summary>The name of the main colour property.</summary>
    public const string ColorProperty = "_Color";

    private Dictionary<string, Color> _colors = new() { [ColorProperty] = Color.White };
    private Dictionary<string, float> _floats = new();

    public string Name { get; set; } = "";

    /// <summary>The main colour, the same value as GetColor("_Color").</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>A picture file below the content root, drawn multiplied by Color.</summary>
    public string? TexturePath { get; set; }

    /// <summary>A painted texture, used when there is no picture path.</summary>
    public ProceduralTexture? Texture { get; set; }

    /// <summary>Light the surface gives off itself (lamp paper, fire, eyes); black for none.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Drawn in its colour without lighting.</summary>
    public bool Unlit { get; set; }

    /// <summary>Draws last, back to front, and blends by alpha.</summary>
    public bool Transparent => Color.A < 0.999f;

    /// <summary>Every named colour, "_Color" included (for content files).</summary>
    public Dictionary<string, Color> Colors
    {
        get => _colors;
        set
        {
            _colors = new Dictionary<string, Color>(value);
            if (!_colors.ContainsKey(ColorProperty)) _colors[ColorProperty] = Color.White;
        }
    }

    public Dictionary<string, float> Floats { get => _floats; set => _floats = new Dictionary<string, float>(value); }

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour; white for one never set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The named float; 0 for one never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>An independent copy (the property bag and texture description copied too).</summary>
    public Material Clone()
    {
        var m = (Material)MemberwiseClone();
        m._colors = new Dictionary<string, Color>(_colors);
        m._floats = new Dictionary<string, float>(_floats);
        m.Texture = Texture?.Clone();
        return m;
    }
}

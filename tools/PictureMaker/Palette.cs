namespace Yashiki.Tools.PictureMaker;

/// <summary>The house style: ink on old paper, indigo night, lantern orange.</summary>
public static class Palette
{
    /// <summary>The game's theme orange (239, 172, 56).</summary>
    public static readonly Rgba Lantern = Rgba.Of(239, 172, 56);

    /// <summary>Outline ink.</summary>
    public static readonly Rgba Ink = Rgba.Of(26, 22, 30);

    /// <summary>Deep night indigo.</summary>
    public static readonly Rgba Indigo = Rgba.Of(30, 34, 62);

    /// <summary>Charcoal for panels.</summary>
    public static readonly Rgba Charcoal = Rgba.Of(36, 34, 40);

    /// <summary>Aged washi paper.</summary>
    public static readonly Rgba Paper = Rgba.Of(232, 218, 188);

    /// <summary>Darker paper for shading.</summary>
    public static readonly Rgba PaperShade = Rgba.Of(196, 176, 140);

    /// <summary>Old wood.</summary>
    public static readonly Rgba Wood = Rgba.Of(128, 84, 52);

    /// <summary>Gold.</summary>
    public static readonly Rgba Gold = Rgba.Of(226, 184, 70);

    /// <summary>Iron and steel.</summary>
    public static readonly Rgba Iron = Rgba.Of(120, 126, 138);

    /// <summary>Lacquer red.</summary>
    public static readonly Rgba Vermilion = Rgba.Of(196, 58, 42);

    /// <summary>Bone and ivory.</summary>
    public static readonly Rgba Bone = Rgba.Of(236, 228, 206);

    /// <summary>Water blue.</summary>
    public static readonly Rgba Water = Rgba.Of(86, 156, 206);

    /// <summary>Moss and frog green.</summary>
    public static readonly Rgba Moss = Rgba.Of(104, 150, 72);
}

namespace Yashiki.Engine.Rendering;

/// <summary>The patterns a <see cref="ProceduralTexture"/> can paint.</summary>
public enum TexturePattern { Stripes, Checker, WoodGrain, Noise }

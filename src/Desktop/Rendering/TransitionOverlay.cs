/*
 * Covers a camera's rectangle with a colour that spreads as the cut-off rises from 0 to 1. Draw
 * passes the transition's values to a fragment shader, which decides pixel by pixel whether to
 * paint or discard. The spread follows a mask picture's brightness, or a built-in radial shape
 * when no picture is available.
 */
using System.Numerics;
using Raylib_cs;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Effects;

namespace Yashiki.Desktop.Rendering;

/// <summary>Draws a camera's screen transition: its colour over every point whose mask value is below the cut-off.</summary>
public sealed class TransitionOverlay : IDisposable
{
    /// <summary>
    /// Dark mask areas are covered first. Without a picture the mask is 1 in the centre and 0 at
    /// the corners, so the colour closes inwards: at cut-off 0.5 it covers points more than about
    /// 0.354 from the centre in texture coordinates. The separate test for 1.0 is needed because a
    /// mask value of exactly 1 is not below it.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 overlayColour;
        uniform float cutoff;
        uniform int useMask;
        out vec4 finalColor;
        void main()
        {
            float mask;
            if (useMask == 1) mask = dot(texture(texture0, fragTexCoord).rgb, vec3(0.299, 0.587, 0.114));
            else mask = 1.0 - clamp(length(fragTexCoord - vec2(0.5)) / sqrt(0.5), 0.0, 1.0);
            if (!(cutoff >= 1.0 || mask < cutoff)) discard;
            finalColor = overlayColour;
        }
        """;

    private readonly Shader _shader;
    private readonly int _colour, _cutoff, _useMask;
    private readonly TextureCache _textures;

    public TransitionOverlay(TextureCache textures)
    {
        _textures = textures;
        // A null vertex shader selects raylib's default, which supplies fragTexCoord.
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _colour = Raylib.GetShaderLocation(_shader, "overlayColour");
        _cutoff = Raylib.GetShaderLocation(_shader, "cutoff");
        _useMask = Raylib.GetShaderLocation(_shader, "useMask");
    }

    /// <summary>Draws over the rectangle in window pixels (2D drawing must be set up).</summary>
    public void Draw(ScreenTransition transition, PixelRect rect)
    {
        if (transition.Cutoff <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        // A mask that cannot be loaded also gives null, so the transition still runs with the
        // radial shape.
        Texture2D? mask = transition.MaskPath is { Length: > 0 } p ? _textures.Picture(p) : null;
        var tex = mask ?? WhitePixel;
        var c = transition.Color;
        Raylib.SetShaderValue(_shader, _colour, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _cutoff, transition.Cutoff, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _useMask, mask is null ? 0 : 1, ShaderUniformDataType.Int);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        // Leaving shader mode flushes the batch, so this rectangle is drawn before another call
        // changes the uniforms.
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Its 1 by 1 size makes the source rectangle span texture coordinates 0 to 1, which the radial
    /// shape relies on.
    /// </summary>
    private static Texture2D WhitePixel => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// The texture cache belongs to the caller and is left alone.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(_shader);
}

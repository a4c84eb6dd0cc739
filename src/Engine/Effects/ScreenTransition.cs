using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Effects;

/// <summary>
/// The main camera's cut-off effect: a full-screen overlay of Color that covers every point whose
/// mask value is below Cutoff (so 0 shows everything and 1 or more covers the whole view). The
/// mask is the picture at MaskPath (its brightness), or, without one, a round opening that closes
/// from the edges toward the centre.
/// </summary>
public sealed class ScreenTransition : Behaviour
{
    /// <summary>0 shows the view; 1 and above cover it (the room animates it up to 2.5).</summary>
    public float Cutoff;
    public Color Color = Color.Black;
    /// <summary>A greyscale picture below the content root; null for the round opening.</summary>
    public string? MaskPath;

    /// <summary>The operation the room's transitions call on every step of their tween.</summary>
    public void SetCutoff(float value) => Cutoff = value;

    /// <summary>How much of the view is covered, 0 to 1.</summary>
    public float Coverage => Math.Clamp(Cutoff, 0f, 1f);

    /// <summary>The built-in mask at (u, v) in 0..1 from the top-left: 1 at the centre, 0 at the corners.</summary>
    public static float DefaultMask(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        return 1f - Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(0.5f), 0f, 1f);
    }

    /// <summary>True when the overlay covers the point with the given mask value.</summary>
    public bool Covers(float maskValue) => Cutoff >= 1f || maskValue < Cutoff;

    /// <summary>True when the overlay covers (u, v) with the built-in mask.</summary>
    public bool Covers(float u, float v) => Covers(DefaultMask(u, v));
}

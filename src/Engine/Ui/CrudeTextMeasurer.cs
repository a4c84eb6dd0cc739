namespace Yashiki.Engine.Ui;

/// <summary>Headless estimate: Latin letters half the size wide, CJK and other wide letters the full size.</summary>
public sealed class CrudeTextMeasurer : ITextMeasurer
{
    public static readonly CrudeTextMeasurer Instance = new();

    public float MeasureWidth(string text, string fontKey, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += IsWide(ch) ? 1f : 0.5f;
        return w * fontSize;
    }

    /// <summary>Characters a line may break after without a space (CJK scripts).</summary>
    internal static bool IsWide(char ch) => ch >= '\u2E80' && !(ch >= '\uFE70' && ch <= '\uFEFF') && !(ch >= '\uFF61' && ch <= '\uFFDC');
}

namespace Yashiki.Engine.Ui;

/// <summary>Measures text as the host's fonts draw it; a world service, with a crude default when absent.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of text at the font size, in the same unit as the size.</summary>
    float MeasureWidth(string text, string fontKey, float fontSize);
}

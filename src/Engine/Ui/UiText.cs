namespace Yashiki.Engine.Ui;

/// <summary>A text in its element's rectangle, wrapped at its width when Wrap is set; "\n" breaks lines.</summary>
public sealed class UiText : UiGraphic
{
    public string Value = "";
    /// <summary>Which font the host draws with ("Latin", "Japanese", ...).</summary>
    public string FontKey = "Latin";
    /// <summary>Font size in interface units.</summary>
    public float FontSize = 32f;
    public UiTextAlignment Alignment = UiTextAlignment.Center;
    public bool Wrap = true;
    /// <summary>Multiplies the line height, which is 1.2 times the font size.</summary>
    public float LineSpacing = 1f;

    public UiText() { RaycastTarget = false; }

    /// <summary>Distance between baselines in units.</summary>
    public float LineHeight => FontSize * 1.2f * LineSpacing;
}

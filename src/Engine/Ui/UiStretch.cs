namespace Yashiki.Engine.Ui;

/// <summary>Which axes of an element follow its parent's size (its Size is then added to the parent's).</summary>
public enum UiStretch
{
    None,
    Horizontal,
    Vertical,
    Both,
}

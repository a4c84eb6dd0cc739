namespace Yashiki.Engine.Ui;

/// <summary>What a draw command asks the host to do.</summary>
public enum UiDrawKind
{
    /// <summary>A picture (TexturePath) or, without a picture, a plain colour quad.</summary>
    Quad,
    /// <summary>Lines of text.</summary>
    Text,
    /// <summary>Set the scissor to ClipRect (null: no clipping) for the commands that follow.</summary>
    Clip,
}

using System.Numerics;

namespace Yashiki.Engine.Ui;

/// <summary>One laid-out line: its text, the top-left pixel to draw it from, and its width in pixels.</summary>
public readonly record struct UiTextLine(string Text, Vector2 Position, float Width);

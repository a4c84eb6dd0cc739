namespace Yashiki.Engine.Platform;

/// <summary>The display (window) size in pixels.</summary>
public readonly record struct DisplaySize(int Width, int Height);

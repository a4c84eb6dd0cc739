namespace Yashiki.Engine.Animation;

/// <summary>
/// What a track animates on its target: local position, local Euler rotation (degrees, each angle
/// interpolated as written, so 0 to 360 is a whole turn), local scale, the active flag (a step:
/// on from a key of 0.5 or more), or a material colour (r, g, b, a).
/// </summary>
public enum TrackProperty { Position, Rotation, Scale, Active, Color }

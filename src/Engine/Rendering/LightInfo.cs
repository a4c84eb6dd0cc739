using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>A light as the host's shader takes it: room-frame position and the direction it shines (unit, for directional lights).</summary>
public readonly record struct LightInfo(LightKind Kind, Color Color, float Intensity, Vector3 Position, Vector3 Direction, float Range);

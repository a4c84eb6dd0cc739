using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>The outcome of probing a tap at an element's centre: status, the point, and what the hit test found there.</summary>
public readonly record struct UiTapProbe(UiTapStatus Status, Vector2 Point, SceneObject? HitElement);

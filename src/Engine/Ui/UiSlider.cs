using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// A horizontal slider from 0 to 1 over its own rectangle (the track): a tap or drag sets the
/// value from the pointer's place. The child FillName grows from the left; HandleName sits at the value.
/// </summary>
public sealed class UiSlider : Behaviour
{
    public bool Interactable = true;
    public string FillName = "Fill";
    public string HandleName = "Handle";

    private float _value;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising OnValueChanged, for showing a stored setting.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);

    /// <summary>The value a pointer at localX (units, in the slider's own frame) gives.</summary>
    internal static float ValueAt(float localX, float minX, float maxX) =>
        maxX > minX ? Math.Clamp((localX - minX) / (maxX - minX), 0f, 1f) : 0f;

    internal void Apply(Vector2 trackSize)
    {
        if (Owner.Find(FillName)?.GetComponent<UiRect>() is { } fill)
        {
            fill.Anchor = new Vector2(0f, fill.Anchor.Y);
            fill.Pivot = new Vector2(0f, fill.Pivot.Y);
            if (fill.Stretch == UiStretch.Both) fill.Stretch = UiStretch.Vertical;
            else if (fill.Stretch == UiStretch.Horizontal) fill.Stretch = UiStretch.None;
            fill.Size = new Vector2(_value * trackSize.X, fill.Size.Y);
            var p = fill.Transform.LocalPosition;
            fill.Transform.LocalPosition = new Vector3(0f, p.Y, p.Z);
        }
        if (Owner.Find(HandleName)?.GetComponent<UiRect>() is { } handle)
        {
            handle.Anchor = new Vector2(_value, handle.Anchor.Y);
            var p = handle.Transform.LocalPosition;
            handle.Transform.LocalPosition = new Vector3(0f, p.Y, p.Z);
        }
    }
}

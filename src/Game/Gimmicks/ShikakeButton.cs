using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// Gives a tap area a pressed look: its picture shifts down-right while the pointer is down.
/// Follows the press and release of the tap area's own UiButton, so content only adds it beside the button.
/// </summary>
public sealed class ShikakeButton : Behaviour
{
    /// <summary>Offset of the picture while pressed.</summary>
    public static readonly Vector3 PressedOffset = new(2, -2, 0);

    /// <summary>The picture inside the tap area that moves.</summary>
    public SceneObject? m_Obj;

    private UiButton? _button;

    protected override void Awake()
    {
        _button = Owner.GetComponent<UiButton>();
        if (_button is null)
        {
            Log.Warn($"{Owner.Path}: ShikakeButton has no UiButton beside it to follow");
            return;
        }
        _button.OnPress += Pressed;
        _button.OnRelease += Released;
    }

    protected override void OnDestroy()
    {
        if (_button is null) return;
        _button.OnPress -= Pressed;
        _button.OnRelease -= Released;
    }

    private void Pressed(UiButton _) => OnPointerDown();
    private void Released(UiButton _) => OnPointerUp();

    /// <summary>The pointer went down on the tap area.</summary>
    public void OnPointerDown()
    {
        if (m_Obj is not null) m_Obj.Transform.LocalPosition = PressedOffset;
    }

    /// <summary>The pointer came up.</summary>
    public void OnPointerUp()
    {
        if (m_Obj is not null) m_Obj.Transform.LocalPosition = Vector3.Zero;
    }
}

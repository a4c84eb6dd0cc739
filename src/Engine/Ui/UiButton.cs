using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// Takes taps over its element's rectangle (and those of its descendants) and passes them on:
/// the OnTap event, then the message Operation (with Argument when set) to the target.
/// The target is the object tagged TargetTag, else the object at TargetPath, else the button's own object.
/// </summary>
public sealed class UiButton : Behaviour
{
    public bool Interactable = true;
    public string Operation = "";
    /// <summary>The one argument of the message; converted to the operation's parameter type. Empty means none.</summary>
    public string Argument = "";
    /// <summary>"/A/B" from the scene's roots; "A/B" from the nearest ancestor (the button first) that has it.</summary>
    public string TargetPath = "";
    public string TargetTag = "";
    /// <summary>Delivered to the target when the pointer goes down on the button; empty means none.</summary>
    public string PressOperation = "";
    /// <summary>Delivered to the target when the pointer that pressed the button comes up, wherever it is; empty means none.</summary>
    public string ReleaseOperation = "";

    /// <summary>Raised on every accepted tap, before the message.</summary>
    public event Action<UiButton>? OnTap;
    /// <summary>Raised when the pointer goes down on the button, before PressOperation.</summary>
    public event Action<UiButton>? OnPress;
    /// <summary>Raised when the pointer that pressed the button comes up, before ReleaseOperation.</summary>
    public event Action<UiButton>? OnRelease;

    /// <summary>The pointer went down on the button (the interface calls this for an interactable button).</summary>
    public void Press()
    {
        OnPress?.Invoke(this);
        Notify(PressOperation);
    }

    /// <summary>The pointer that pressed the button came up; delivered even when the button was hidden meanwhile, so a pressed look never sticks.</summary>
    public void Release()
    {
        if (IsDestroyed) return;
        OnRelease?.Invoke(this);
        Notify(ReleaseOperation);
    }

    private void Notify(string operation)
    {
        if (operation.Length == 0 || IsDestroyed) return;
        if (ResolveTarget() is { } target) Messenger.Send(target, operation);
        else Log.Warn($"{Owner.Path}: no target for \"{operation}\" (tag \"{TargetTag}\", path \"{TargetPath}\")");
    }

    /// <summary>Delivers a tap as if the player had tapped it; false when it is hidden or not interactable.</summary>
    public bool Tap()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        OnTap?.Invoke(this);
        if (Operation.Length == 0 || IsDestroyed) return true;
        var target = ResolveTarget();
        if (target is null)
        {
            Log.Warn($"{Owner.Path}: no target for \"{Operation}\" (tag \"{TargetTag}\", path \"{TargetPath}\")");
            return true;
        }
        if (Argument.Length == 0) Messenger.Send(target, Operation);
        else Messenger.Send(target, Operation, Argument);
        return true;
    }

    /// <summary>The object the message goes to, or null when the tag or path finds nothing.</summary>
    public SceneObject? ResolveTarget()
    {
        if (TargetTag.Length > 0) return World.FindWithTag(TargetTag);
        if (TargetPath.Length == 0) return Owner;
        if (TargetPath.StartsWith('/')) return World.Find(TargetPath[1..]);
        for (var o = Owner; o is not null; o = o.Parent)
            if (o.Find(TargetPath) is { } hit) return hit;
        return World.Find(TargetPath);
    }
}

using Yashiki.Engine.Audio;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Room;

/// <summary>
/// The padlock shown over a locked puzzle: closed while the puzzle waits, open (with a click)
/// once it is solved. It only swaps its picture and plays its sound; the interface controller
/// decides when it shows ("DispLockImage" → Disp, "UnlockLockImage" → Unlock(true),
/// "UnlockLockImageNoSound" → Unlock(false)).
/// </summary>
public sealed class LockImageObj : Behaviour
{
    /// <summary>The padlock's content, ready to place in an interface layer.</summary>
    public const string PREFAB = "Ui/LockImage";

    /// <summary>The picture element that shows the padlock; this object's own when not set.</summary>
    public UiImage? m_LockImage;
    /// <summary>The closed padlock.</summary>
    public string m_LockSprite = "Ui/PadlockClosed";
    /// <summary>The open padlock.</summary>
    public string m_UnLockSprite = "Ui/PadlockOpen";
    /// <summary>The unlock click; this object's own when not set.</summary>
    public AudioSource? m_AudioSource;

    // Looked up at use: the padlock may be told before its layer was ever shown (and so woken).
    private UiImage? Image => m_LockImage ??= GetComponent<UiImage>();
    private AudioSource? Click => m_AudioSource ??= GetComponent<AudioSource>();

    /// <summary>Shows the closed padlock.</summary>
    public void LockKey()
    {
        if (Image is { } image) image.Picture = m_LockSprite;
    }

    /// <summary>Shows the open padlock and clicks.</summary>
    public void UnlockKey()
    {
        UnlockKeyNoSound();
        Click?.Play();
    }

    /// <summary>Shows the open padlock without a sound.</summary>
    public void UnlockKeyNoSound()
    {
        if (Image is { } image) image.Picture = m_UnLockSprite;
    }

    /// <summary>Shows the padlock closed, or hides it.</summary>
    public void Disp(bool show)
    {
        Owner.SetActive(show);
        if (show) LockKey();
    }

    /// <summary>Shows the padlock if hidden, then opens it, with or without the click.</summary>
    public void Unlock(bool withSound)
    {
        if (!Owner.ActiveSelf) Owner.SetActive(true);
        if (withSound) UnlockKey();
        else UnlockKeyNoSound();
    }
}

using System.Collections;
using System.Numerics;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>
/// Base of the how-to-play pages: places the page mark, swaps in the Arabic picture, and runs the
/// page's hand animation as one timed loop that starts over each time the page is shown.
/// Subclasses write the loop in Loop(); moves use the default curve.
/// </summary>
public abstract class HowToPlayPage : Behaviour
{
    /// <summary>The page number mark.</summary>
    public SceneObject? m_PageMarkObj;
    /// <summary>The page's texts, and their Arabic picture.</summary>
    public SceneObject? m_LocalizeObj;
    public SceneObject? m_LocalizeARObj;

    protected override void OnEnable()
    {
        if (ApplicationController.onAspect34 && m_PageMarkObj is not null) m_PageMarkObj.Transform.LocalPosition = new Vector3(-340, 390, 0);
        BoardFx.ShowTextOrArabic(m_LocalizeObj, m_LocalizeARObj);
        StopAllSequences();
        Reset();
        StartSequence(Loop());
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        foreach (var o in Animated()) o?.KillTweens();
    }

    /// <summary>Puts every animated piece at its starting state.</summary>
    protected virtual void Reset() { }

    /// <summary>The endless animation; empty for a still page.</summary>
    protected virtual IEnumerator Loop() { yield break; }

    /// <summary>The objects whose tweens stop when the page is hidden.</summary>
    protected virtual IEnumerable<SceneObject?> Animated() => [];

    /// <summary>Moves the hand over the seconds and waits for it; a move still ending is finished first so two never fight.</summary>
    protected static object MoveHand(SceneObject? hand, float x, float y, float seconds)
    {
        if (hand is not null)
        {
            hand.KillTweens(complete: true);
            hand.Transform.TweenLocalMove(new Vector3(x, y, 0), seconds);
        }
        return Wait.Seconds(seconds);
    }

    /// <summary>Places an object at once.</summary>
    protected static void Put(SceneObject? o, float x, float y)
    {
        if (o is not null) o.Transform.LocalPosition = new Vector3(x, y, 0);
    }
}

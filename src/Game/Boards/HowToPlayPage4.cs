/*
 * Runs a looping demonstration as a coroutine: each pass starts with Reset, then alternates hand
 * moves, object switches and waits, with no exit of its own. Object switches on missing references
 * are skipped, while the fixed waits still run.
 */
using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Boards;

/// <summary>Page 4 (combining items): one item enlarged, a second one picked, the two become the combined item.</summary>
public sealed class HowToPlayPage4 : HowToPlayPage
{
    public SceneObject? m_HandObj;
    public SceneObject? m_Select1Obj;
    public SceneObject? m_Select2Obj;
    public SceneObject? m_ZoomObj;
    /// <summary>The item shown in the enlarged view, then the combined item that replaces it.</summary>
    public SceneObject? m_ZoomItemObj;
    public SceneObject? m_CombinedItemObj;

    protected override void Reset()
    {
        // Stops a tween still running from an earlier pass, which could otherwise pull the hand
        // away from the start position set next.
        m_HandObj?.KillTweens();
        Put(m_HandObj, 0, -90);
        m_Select1Obj?.SetActive(false);
        m_Select2Obj?.SetActive(false);
        m_ZoomObj?.SetActive(false);
        // Undoes the swap that ends a pass, so the next one opens with the uncombined item.
        m_ZoomItemObj?.SetActive(true);
        m_CombinedItemObj?.SetActive(false);
    }

    protected override IEnumerator Loop()
    {
        while (true)
        {
            Reset();
            yield return Wait.Seconds(1f);
            yield return MoveHand(m_HandObj, -90, -275, 1.5f);
            m_Select1Obj?.SetActive(true);
            yield return Wait.Seconds(1f);
            m_ZoomObj?.SetActive(true);
            yield return Wait.Seconds(0.5f);
            if (m_HandObj is not null)
            {
                m_HandObj.KillTweens(complete: true);
                // This tween is started without being yielded; the 1.5-second wait below matches
                // its length, so the second selection appears as the hand arrives.
                m_HandObj.Transform.TweenLocalMoveX(-26, 1.5f);
            }
            yield return Wait.Seconds(1.5f);
            m_Select2Obj?.SetActive(true);
            yield return Wait.Seconds(1f);
            yield return MoveHand(m_HandObj, 0, -90, 1.5f);
            m_ZoomItemObj?.SetActive(false);
            m_CombinedItemObj?.SetActive(true);
            yield return Wait.Seconds(2f);
        }
    }

    protected override IEnumerable<SceneObject?> Animated() => [m_HandObj];
}

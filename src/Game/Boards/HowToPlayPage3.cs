/*
 * Repeats a 6-second cycle driven by the base class: the item is marked at 2.5 s, the enlarged
 * view follows at 4 s, and Reset hides both.
 */
using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Boards;

/// <summary>Page 3 (examining an item): the hand picks the item and the enlarged view appears.</summary>
public sealed class HowToPlayPage3 : HowToPlayPage
{
    public SceneObject? m_HandObj;
    public SceneObject? m_SelectObj;
    public SceneObject? m_ZoomObj;

    protected override void Reset()
    {
        m_HandObj?.KillTweens();
        Put(m_HandObj, 0, -70);
        m_SelectObj?.SetActive(false);
        m_ZoomObj?.SetActive(false);
    }

    protected override IEnumerator Loop()
    {
        while (true)
        {
            Reset();
            yield return Wait.Seconds(1f);
            yield return MoveHand(m_HandObj, -16, -275, 1.5f);
            m_SelectObj?.SetActive(true);
            // The hand rests on the item here; with no return move, Reset jumps it back to (0,
            // -70).
            yield return Wait.Seconds(1.5f);
            m_ZoomObj?.SetActive(true);
            yield return Wait.Seconds(2f);
        }
    }

    protected override IEnumerable<SceneObject?> Animated() => [m_HandObj];
}

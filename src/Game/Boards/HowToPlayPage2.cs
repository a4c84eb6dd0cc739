/*
 * Repeats a 6-second cycle (1 + 1.5 + 1.5 + 2) that the base class starts in OnEnable and stops in
 * OnDisable.
 */
using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Boards;

/// <summary>Page 2 (using an item): the hand picks the item, goes back, and the door opens.</summary>
public sealed class HowToPlayPage2 : HowToPlayPage
{
    public SceneObject? m_HandObj;
    public SceneObject? m_SelectObj;
    public SceneObject? m_DoorCloseObj;
    public SceneObject? m_DoorOpenObj;

    protected override void Reset()
    {
        // Killed before the hand is placed, since a move still running would overwrite the new
        // position.
        m_HandObj?.KillTweens();
        Put(m_HandObj, 0, -70);
        m_SelectObj?.SetActive(false);
        m_DoorCloseObj?.SetActive(true);
        m_DoorOpenObj?.SetActive(false);
    }

    protected override IEnumerator Loop()
    {
        while (true)
        {
            Reset();
            yield return Wait.Seconds(1f);
            yield return MoveHand(m_HandObj, -16, -275, 1.5f);
            // Reached 2.5 s into the cycle, when the hand has arrived; the mark stays on until the
            // next Reset.
            m_SelectObj?.SetActive(true);
            yield return MoveHand(m_HandObj, 0, -70, 1.5f);
            m_DoorCloseObj?.SetActive(false);
            m_DoorOpenObj?.SetActive(true);
            yield return Wait.Seconds(2f);
        }
    }

    protected override IEnumerable<SceneObject?> Animated() => [m_HandObj];
}

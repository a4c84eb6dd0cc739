using System.Collections;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;

namespace Yashiki.Game.Core;

/// <summary>A pooled effect that goes back to its pool a set time after it was taken out.</summary>
public sealed class FX_TimeDespawn : Behaviour
{
    /// <summary>Seconds the effect stays out of the pool.</summary>
    public float m_DespawnTime = 1f;

    protected override void OnEnable() => StartSequence(DespawnLater());

    private IEnumerator DespawnLater()
    {
        yield return Wait.Seconds(m_DespawnTime);
        PoolManager.Of(World).Despawn(Owner);
    }
}

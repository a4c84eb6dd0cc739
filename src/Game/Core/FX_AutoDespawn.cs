using System.Collections;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;

namespace Yashiki.Game.Core;

/// <summary>A pooled effect that goes back to its pool once every particle system in it has finished.</summary>
public sealed class FX_AutoDespawn : Behaviour
{
    /// <summary>Seconds between two checks.</summary>
    public const float CHECK_INTERVAL = 0.5f;

    protected override void OnEnable() => StartSequence(CheckAlive());

    private IEnumerator CheckAlive()
    {
        while (true)
        {
            yield return Wait.Seconds(CHECK_INTERVAL);
            if (Owner.GetComponentsInChildren<ParticleEmitter>().Any(e => e.IsAlive)) continue;
            PoolManager.Of(World).Despawn(Owner);
            yield break;
        }
    }
}

using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// Copies of short effect templates (blood bursts, smoke) kept for the next hit: a copy whose
/// time is up is hidden and shown again at the next place, so a fight makes no new objects.
/// Templates without a timed removal are copied as before and left to themselves.
/// </summary>
public sealed class EffectPool
{
    private readonly Dictionary<GameObject, Stack<PooledEffect>> _free = new();

    public GameObject Spawn(GameObject template, Vector3 position)
    {
        if (!_free.TryGetValue(template, out var free)) _free[template] = free = new Stack<PooledEffect>();
        while (free.TryPop(out var kept))
        {
            // A scene change takes the hidden copies with it.
            if (!EngineObject.IsAlive(kept.GameObject)) continue;
            kept.Transform.Position = position;
            kept.Transform.Rotation = Quaternion.Identity;
            kept.GameObject.SetActive(true);
            kept.Replay();
            return kept.GameObject;
        }
        var copy = EngineObject.Instantiate(template, position, Quaternion.Identity);
        if (copy.GetComponent<DestroyAfterXSeconds>() is { } removal)
        {
            // Hidden for the pool instead of destroyed: the copy's own removal never starts.
            removal.Enabled = false;
            EngineObject.Destroy(removal);
            copy.AddComponent<PooledEffect>().Keep(free, removal.destroyXseconds);
        }
        copy.SetActive(true);
        return copy;
    }
}

/*
 * Scatters blood decals where particles hit something. Awake caches the emitter; each collision
 * callback then fills the reused event list and rolls once per event, so one callback can leave
 * several decals or none.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>Blood that lands leaves a decal three times in ten.</summary>
public class ParticleCollisionAvoiding : Component
{
    public GameObject? myCustomBloodTexutre;

    private ParticleEmitter? _particles;
    private readonly List<ParticleCollisionEvent> _events = new(16);

    protected override void Awake()
    {
        _particles = GetComponent<ParticleEmitter>();
        GameRandom.InitState((int)Time.SmoothDeltaTime);
    }

    protected override void OnParticleCollision(GameObject other)
    {
        if (_particles == null) return;
        int count = _particles.GetCollisionEvents(other, _events);
        // Only the first count entries belong to this collision, so the loop is bounded by the
        // returned count and not by the list.
        for (int i = 0; i < count; i++)
        {
            // A roll of 6.2 leaves nothing, 7.5 leaves a decal.
            if (GameRandom.Range(0f, 10f) <= 7f) continue;
            var decal = myCustomBloodTexutre != null ? Instantiate(myCustomBloodTexutre) : BloodDecal.Make();
            // Raised by 0.01 so that the decal does not coincide with a level floor.
            decal.Transform.Position = _events[i].Intersection + new Vector3(0f, 0.01f, 0f);
            decal.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(0f, 360f) * MathF.PI / 180f);
            decal.Tag = "BloodSplatter";
            decal.Transform.LocalScale = new Vector3(0.7f);
            if (decal.Transform.Children.Count > 0)
                decal.Transform.Children[0].LocalScale = new Vector3(GameRandom.Range(1f, 2f), GameRandom.Range(1f, 2f), 1f);
            decal.SetActive(true);
        }
    }
}

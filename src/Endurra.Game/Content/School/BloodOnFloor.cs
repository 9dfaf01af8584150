using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Content;

/// <summary>
/// Blood copied at a bone's position lands on the floor beneath it: a dragged body is held up at
/// the hand and a shot one is hit standing, so the copy would hang in the air where no one's eyes
/// look for it.
/// </summary>
public sealed class BloodOnFloor : Component
{
    public const float Reach = 3f;

    private const int Mask = Physics.DefaultRaycastLayers & ~(1 << BloodLayer.Layer);
    private readonly RaycastHit[] _hits = new RaycastHit[8];

    protected override void Start()
    {
        var from = Transform.Position + new Vector3(0f, 0.05f, 0f);
        int count = Physics.RaycastNonAlloc(from, -Vector3.UnitY, _hits, Reach, Mask, QueryTriggerInteraction.Ignore);
        // The body over the blood is moving; the floor is what stands still.
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Rigidbody is not null) continue;
            Transform.Position = _hits[i].Point;
            return;
        }
    }
}

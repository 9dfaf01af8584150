using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>The school entrance: it takes free characters out of the scene as well, without a marker.</summary>
public class TriggerNPCEntersHighSchool : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (SchoolGate.TakesOut(other.GameObject)) other.GameObject.SetActive(false);
    }
}

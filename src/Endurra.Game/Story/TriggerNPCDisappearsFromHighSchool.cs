using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>The school exit: a free character walking into it leaves the school.</summary>
public class TriggerNPCDisappearsFromHighSchool : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!SchoolGate.TakesOut(other.GameObject)) return;
        if (other.GameObject.GetComponent<AI>() is { } npc) npc.LAST_ACTIVE_SCENE = "GONE";
        other.GameObject.SetActive(false);
    }
}

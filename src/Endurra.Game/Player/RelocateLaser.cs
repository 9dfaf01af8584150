using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>Moves the shared laser pointer onto this weapon model when it shows, lit only for weapons with a laser sight.</summary>
public class RelocateLaser : Component
{
    public Transform? Laser;

    protected override void OnEnable()
    {
        var carrier = GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>();
        if (carrier?.LASER is null) return;
        Laser = carrier.LASER.Transform;
        Laser.SetParent(Transform, false);
        Laser.SetAsFirstSibling();
        Laser.LocalPosition = Vector3.Zero;
        bool lit = carrier.hasWeaponLaser();
        if (Transform.ChildCount == 0) return;
        var beam = Transform.GetChild(0);
        foreach (var renderer in beam.GetComponents<MeshRenderer>()) renderer.Enabled = lit;
        for (int i = 0; i < beam.ChildCount; i++) beam.GetChild(i).GameObject.SetActive(lit);
    }
}

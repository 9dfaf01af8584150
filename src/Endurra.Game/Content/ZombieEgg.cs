/*
 * Assembles the egg as an inactive object: a visible shell, a solid capsule around it, and an
 * unseen trigger box that takes the hits. The hit box reports to the egg through
 * DummyRagdollTarget, while ZombieLife and ZombieLoot sit on the root beside the network
 * components. A copy has to be activated before it shows or runs.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The ghoul's egg: a pulsing shell on the ground with one hit box, its torso.</summary>
public static class ZombieEgg
{
    public static GameObject Build()
    {
        var egg = new GameObject("AI_ZombieEggPrefab") { Tag = "RespawnZombie" };
        var shell = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        shell.Name = "EggShell";
        shell.Transform.SetParent(egg.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        shell.Transform.LocalScale = new Vector3(0.8f, 1.1f, 0.8f);
        shell.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("EggShell", new Color(0.55f, 0.7f, 0.35f)) { EmissionColor = new Color(0.15f, 0.3f, 0.05f) };
        var capsule = egg.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.1f;
        // Height 1.1 centred at 0.55 spans from the ground to the top of the shell. The torso box
        // below uses the same centre and extents, so change them together.
        capsule.Center = new Vector3(0f, 0.55f, 0f);

        var hitBoxes = new GameObject("HitBoxes");
        hitBoxes.Transform.SetParent(egg.Transform, false);
        var torso = GameObject.CreatePrimitive(PrimitiveType.Cube);
        torso.Name = "Torso";
        torso.Tag = "Respawn";
        torso.Layer = BattlefieldLayers.HitBox;
        torso.Transform.SetParent(hitBoxes.Transform, false);
        torso.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        torso.Transform.LocalScale = new Vector3(0.8f, 1.1f, 0.8f);
        // The cube is wanted for its shape as a hit box only; drawn, it would cover the shell.
        torso.GetComponent<MeshRenderer>()!.Enabled = false;
        (torso.GetComponent<BoxCollider>() ?? torso.AddComponent<BoxCollider>()).IsTrigger = true;
        hitBoxes.AddComponent<DummyRagdollTarget>().ai = egg;

        egg.AddComponent<Platform.Net.NetworkView>();
        egg.AddComponent<Platform.Net.NetworkTransform>();
        var life = egg.AddComponent<ZombieLife>();
        // The type string tells the shared zombie code that this one is an egg.
        life.zombieType = "ZOMBIEEGG";
        egg.AddComponent<ZombieLoot>();
        egg.SetActive(false);
        return egg;
    }
}

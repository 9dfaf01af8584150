/*
 * Builds the kit's fire bottle, the fire and shards it leaves, and the remote bomb, registering
 * them through KitTemplates.Template under their own paths. Building the bottle fetches the fire
 * and the shards as templates for its script, and building the bomb fetches the common blast from
 * KitTemplates. The rag and the fire pool both start from the emitter that Flames sets up; the
 * pool then changes its shape and duration. WeaponModels fetches Bottle and Bomb when it fits the
 * weapon scripts that use them.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The thrown and placed charges of the kit: the burning bottle with its fire and shards, and the remote bomb.</summary>
public static class ThrownTemplates
{
    public const string BottlePath = "WeaponKit/molotovcocktail";
    public const string BottleFirePath = "WeaponKit/molotovfire";
    public const string ShardsPath = "WeaponKit/bottleshards";
    public const string BombPath = "WeaponKit/remotebomb";

    /// <summary>
    /// Shared by the bottle and its shards so that the pieces match what broke; the alpha of 0.85
    /// leaves the glass slightly see-through.
    /// </summary>
    private static readonly Color BottleGlass = new(0.25f, 0.5f, 0.2f, 0.85f);

    /// <summary>A green bottle with a burning rag that shatters into fire where it lands.</summary>
    public static GameObject Bottle() => KitTemplates.Template(BottlePath, () =>
    {
        var bottle = new GameObject("molotovcocktail");
        var look = bottle.AddComponent<MeshRenderer>();
        look.Mesh = PrimitiveType.Cylinder;
        look.SharedMaterial = new Material("bottle", BottleGlass);
        bottle.Transform.LocalScale = new Vector3(0.07f, 0.12f, 0.07f);
        bottle.AddComponent<CapsuleCollider>();
        bottle.AddComponent<Rigidbody>().Mass = 0.5f;
        var rag = Flames(bottle.Transform, "rag", rate: 40f, size: 0.05f, lifetime: 0.3f);
        // Measured in the bottle's scaled space: 1.1 times the Y scale of 0.12 puts the rag 0.132
        // above the bottle's centre.
        rag.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var cocktail = bottle.AddComponent<Player.molotovcocktail>();
        // Both fields take registered templates, so the bottle's build also registers the fire and
        // the shards.
        cocktail.explosion = BottleFire();
        cocktail.brokenmodel = Shards();
        return bottle;
    });

    /// <summary>The spilt fire: a pool of flames that scorches what is in reach and burns out.</summary>
    public static GameObject BottleFire() => KitTemplates.Template(BottleFirePath, () =>
    {
        var fire = new GameObject("molotovfire");
        var pool = Flames(fire.Transform, "flames", rate: 160f, size: 0.35f, lifetime: 0.9f);
        // Flames has just put the emitter on this object, so the lookup cannot come back empty.
        var flames = pool.GetComponent<ParticleEmitter>()!;
        flames.Shape = EmitterShape.Sphere;
        flames.ShapeRadius = 1.2f;
        // The pool emits for 3.5 and its last flames live 0.9 more, so they are gone by 4.4, just
        // inside the waitTime of 4.5 set below. Change these three numbers together.
        flames.Duration = 3.5f;
        flames.Looping = false;
        var glow = new GameObject("glow").AddComponent<Light>();
        // Passing false keeps the light's local position, so it sits at the centre of the fire
        // wherever the fire is put.
        glow.Transform.SetParent(fire.Transform, false);
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.55f, 0.2f);
        glow.Range = 6f;
        var voice = fire.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        // The same script as the ordinary blast carries, but with radius and power set here for a
        // fire instead of left at their defaults.
        var force = fire.AddComponent<Player.explosionForce>();
        force.radius = 3f;
        force.power = 60f;
        force.waitTime = 4.5f;
        force.explodeSounds.Add(SoundSynth.Explosion(1));
        force.explodeSounds.Add(SoundSynth.Impact(2));
        force.explodeSounds.Add(SoundSynth.Explosion(2));
        return fire;
    });

    /// <summary>The broken glass of a bottle: a few green splinters that scatter and are gone.</summary>
    public static GameObject Shards() => KitTemplates.Template(ShardsPath, () =>
    {
        var shards = new GameObject("bottleshards");
        for (int i = 0; i < 5; i++)
        {
            var shard = new GameObject("shard" + i);
            shard.Transform.SetParent(shards.Transform, false);
            // Spreads the five shards so they do not start inside one another: X runs from -0.08
            // to 0.08 in steps of 0.04, wider than a shard's 0.03, while Y and Z alternate. Shard
            // 3, for example, starts at (0.04, 0.03, 0).
            shard.Transform.LocalPosition = new Vector3(0.04f * (i - 2), 0.03f * (i % 2), 0.02f * (i % 3));
            shard.Transform.LocalScale = new Vector3(0.03f, 0.01f, 0.04f);
            shard.AddComponent<MeshRenderer>().SharedMaterial = new Material("shard", BottleGlass);
            shard.AddComponent<BoxCollider>();
            // The bodies are on the shards and not on the root, so the pieces fall separately.
            shard.AddComponent<Rigidbody>().Mass = 0.02f;
        }
        // Set on the root, which is the parent of all five shards, so one timer covers them
        // together.
        shards.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 3f;
        return shards;
    });

    /// <summary>A dark charge with a red diode that sticks where it is placed and waits for the remote.</summary>
    public static GameObject Bomb() => KitTemplates.Template(BombPath, () =>
    {
        var bomb = new GameObject("remotebomb");
        bomb.AddComponent<MeshRenderer>().SharedMaterial = new Material("charge", new Color(0.18f, 0.2f, 0.17f));
        bomb.Transform.LocalScale = new Vector3(0.16f, 0.1f, 0.06f);
        bomb.AddComponent<BoxCollider>();
        bomb.AddComponent<Rigidbody>().Mass = 1f;
        var diode = new GameObject("diode");
        diode.Transform.SetParent(bomb.Transform, false);
        // In the charge's scaled space, -0.55 times 0.06 is -0.033, just outside the face at
        // -0.03, so the diode sits on the surface and is not buried in the box.
        diode.Transform.LocalPosition = new Vector3(0.3f, 0.3f, -0.55f);
        diode.Transform.LocalScale = new Vector3(0.15f, 0.25f, 0.1f);
        diode.AddComponent<MeshRenderer>().SharedMaterial = new Material("diode", new Color(0.9f, 0.1f, 0.1f)) { EmissionColor = new Color(1f, 0.1f, 0.1f) };
        bomb.AddComponent<Player.remotebomb>().explosion = KitTemplates.Explosion();
        return bomb;
    });

    /// <summary>
    /// Makes a child of the parent with an upward-drifting flame emitter and returns the child, not
    /// the emitter. It stays at the parent's origin until the caller moves it.
    /// </summary>
    private static GameObject Flames(Transform parent, string name, float rate, float size, float lifetime)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, false);
        var flames = holder.AddComponent<ParticleEmitter>();
        flames.RateOverTime = rate;
        flames.StartLifetime = lifetime;
        flames.StartSpeed = 1.2f;
        flames.StartSize = size;
        flames.EndSizeFactor = 2.5f;
        flames.StartColor = new Color(1f, 0.7f, 0.2f);
        // Flames redden and fade to nothing as they grow to 2.5 times their first size.
        flames.EndColor = new Color(0.7f, 0.1f, 0.02f, 0f);
        // Negative gravity makes the flames rise.
        flames.GravityModifier = -0.3f;
        flames.ShapeAngle = 15f;
        return holder;
    }
}

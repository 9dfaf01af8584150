using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The zombie templates: the mannequin in rags with a chest and hips in two halves (so pieces can
/// fly one by one), hit boxes on the bones, equipment pieces, and the zombie behaviours.
/// </summary>
public static class ZombieTemplates
{
    public const string EggPath = "players/AI_ZombieEggPrefab";

    public static void Register(Engine engine)
    {
        foreach (var look in new[] { ZombieLook.Zombie, ZombieLook.Boss, ZombieLook.Ghoul, ZombieLook.SupremeGhoul })
            if (!engine.Templates.IsRegistered("players/" + look.Name)) engine.Templates.Register("players/" + look.Name, () => Build(look));
        if (!engine.Templates.IsRegistered(EggPath)) engine.Templates.Register(EggPath, ZombieEgg.Build);
        LooseParts.Register(engine);
    }

    public static GameObject Build(ZombieLook look)
    {
        var zombie = Mannequin.Build(new MannequinOptions
        {
            Name = look.Name, UniformColor = look.Rags, SkinColor = look.Skin, FaceColor = look.Face, HairColor = look.Rags,
            WithAgent = true, WithBodyCapsule = true,
        });
        zombie.Tag = "RespawnZombie";
        zombie.GetComponent<Animator>()!.Controller = ZombieAnimator.For(look.Type);
        zombie.Transform.LocalScale = new Vector3(look.Size);
        var body = zombie.GetComponent<MannequinBody>()!;
        body.PartMesh("Hair_Mesh")!.SetActive(false);
        var agent = zombie.GetComponent<NavMeshAgent>()!;
        agent.StoppingDistance = 0.9f;
        agent.Speed = 0.5f;

        var hitBoxes = new GameObject("HitBoxes");
        hitBoxes.Transform.SetParent(zombie.Transform, false);
        var target = hitBoxes.AddComponent<DummyRagdollTarget>();
        target.ai = zombie;
        ZombieHitBoxes.Build(body, hitBoxes, target, look);

        var life = zombie.AddComponent<ZombieLife>();
        life.zombieType = look.Type;
        life.zombieName = Label(zombie, "ZombieName", 2.15f, new Color(1f, 0.85f, 0.3f));
        life.zombieLife = Label(zombie, "ZombieLifeText", 2.0f, new Color(0.9f, 0.25f, 0.2f));
        var parts = target.ragdollZombieParts;
        life.zombieBossOnly.LEFT_HAND = parts.leftHand;
        life.zombieBossOnly.RIGHT_HAND = parts.rightHand;
        life.zombieBossOnly.TORSO_1 = parts.torso1;
        life.zombieBossOnly.TORSO_2 = parts.torso2;

        Networked(zombie);
        zombie.AddComponent<ZombieLoot>();
        zombie.AddComponent<ThirdPersonCharacterZombie>();
        Voice(zombie.AddComponent<AnimationEventEndZombie>());
        zombie.AddComponent<AICharacterControlZombie>().targetDummyRagdollTarget = target;
        zombie.SetActive(false);
        return zombie;
    }

    // Groans from low creaks, a wet rip for the bite, a heavy step and a rumbling roar for the ghoul.
    private static void Voice(AnimationEventEndZombie events)
    {
        AudioClip Groan(int i, float hz) => GeneratedSounds.Get("zombieGroan" + i, () => SoundRecipes.Creak("zombieGroan" + i, hz, 0.9f));
        events.zombieSound1 = Groan(1, 70f);
        events.zombieSound2 = Groan(2, 85f);
        events.zombieSound3 = Groan(3, 60f);
        events.zombieSound4 = Groan(4, 95f);
        events.zombieSound5 = Groan(5, 75f);
        events.zombieEat = GeneratedSounds.Get("zombieEat", () => SoundRecipes.Rip("zombieEat", 0.4f));
        events.foodStepSound = GeneratedSounds.Get("ghoulStep", () => SoundRecipes.Slide("ghoulStep", 0.25f, 45f));
        events.supremeGhoul.scarySound = GeneratedSounds.Get("ghoulRoar", () => SoundRecipes.Slide("ghoulRoar", 1.6f, 40f));
    }

    /// <summary>The master runs every zombie; the others see its copies move and animate.</summary>
    public static void Networked(GameObject zombie)
    {
        zombie.AddComponent<NetworkView>();
        zombie.AddComponent<NetworkTransform>();
        var animation = zombie.AddComponent<NetworkAnimator>();
        animation.FloatParameters.AddRange(["Forward", "Turn"]);
        // The zombie animator's own bools: a legless zombie crawls and a ghoul flinches on every device.
        animation.BoolParameters.AddRange(["GoToCrawl", "AttackEat", "Attack", "HeadShot"]);
    }

    private static TextMesh Label(GameObject zombie, string name, float height, Color colour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(zombie.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var text = go.AddComponent<TextMesh>();
        // Held up to the player: under the turning body it would read mirrored from behind.
        go.AddComponent<FaceCamera>();
        text.Color = colour;
        text.CharacterSize = 0.05f;
        return text;
    }
}

using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>
/// A melee model on the first-person rig: the ray firer at the eye, the controller with its
/// selector and crosshair, and a post 1.5 units ahead that counts the "Damage" it is sent.
/// Fixture clip lengths: swing 0.5 s, ready 0.3 s, hide and switch 0.2 s.
/// </summary>
internal sealed class MeleeFixture<T> : IDisposable where T : MeleeWeapon, new()
{
    public const float SwingLength = 0.5f;
    public const float ReadyLength = 0.3f;

    public MeleeFixture(Action<T>? setUp = null)
    {
        var eye = new GameObject("FPCamera");
        eye.Transform.Position = new Vector3(0f, 1f, 0f);
        Firer = eye.AddComponent<raycastfire>();
        var controller = new GameObject("playerController");
        Selector = controller.AddComponent<weaponselector>();
        Selector.AIM = new GameObject("AIM");
        controller.AddComponent<playercontroller>();

        var post = new GameObject("post");
        post.Transform.Position = new Vector3(0f, 1f, 1.5f);
        post.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.2f);
        Post = post.AddComponent<DamageProbe>();

        Model = new GameObject("ARMS_MELEE");
        Model.SetActive(false);
        Clips = Model.AddComponent<Animation>();
        Clips.PlayAutomatically = false;
        Voice = Model.AddComponent<AudioSource>();
        Voice.PlayOnAwake = false;
        var fire = new GameObject("fire");
        fire.Transform.SetParent(Model.Transform, false);
        FireVoice = fire.AddComponent<AudioSource>();
        FireVoice.PlayOnAwake = false;

        Weapon = Model.AddComponent<T>();
        Weapon.player = controller.Transform;
        Weapon.myAudioSource = Voice;
        Weapon.fireAudioSource = FireVoice;
        Weapon.readySound = Tone("readySound");
        if (Weapon is SwingMelee swing)
        {
            swing.rayfirer = eye.Transform;
            swing.fireSounds.Add(Tone("swing1"));
            swing.fireSounds.Add(Tone("swing2"));
        }
        setUp?.Invoke(Weapon);
    }

    public GameTestHost Host { get; } = new();
    public raycastfire Firer { get; }
    public weaponselector Selector { get; }
    public DamageProbe Post { get; }
    public GameObject Model { get; }
    public Animation Clips { get; }
    public AudioSource Voice { get; }
    public AudioSource FireVoice { get; }
    public T Weapon { get; }

    /// <summary>Shows the model and lets its ready clip run out.</summary>
    public MeleeFixture<T> Ready()
    {
        Model.SetActive(true);
        Host.StepSeconds(ReadyLength + 0.05f);
        return this;
    }

    public void Hold(KeyCode key) => Host.Engine.Input.Next.HeldKeys.Add(key);

    public void Release(KeyCode key) => Host.Engine.Input.Next.HeldKeys.Remove(key);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Names of the clips the model's clip player is playing.</summary>
    public bool Playing(string clip) => Clips.IsPlaying(clip);

    public static AnimationClip Clip(string name, float length) => new(name, length);

    public static List<AnimationClip?> Clips2(string a, string b) => new() { Clip(a, SwingLength), Clip(b, SwingLength) };

    public static AudioClip Tone(string name) => new(name, new float[2205], 1, 44100);

    public void Dispose() => Host.Dispose();
}

/// <summary>Adds up the "Damage" an object is sent.</summary>
internal sealed class DamageProbe : Component
{
    public float Total { get; private set; }
    public int Hits { get; private set; }

    private void Damage(float damage)
    {
        Total += damage;
        Hits++;
    }
}

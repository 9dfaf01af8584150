using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>Templates and sounds of the kit's props: the broken lamp, and the tinks and knocks.</summary>
public static class KitPropTemplates
{
    public const string BrokenLampPath = "WeaponKit/brokenlamp";

    /// <summary>What is left of a shot lamp: a dark, cracked bulb that falls and rolls away.</summary>
    public static GameObject BrokenLamp()
    {
        var templates = Engine.Current.Templates;
        if (!templates.IsRegistered(BrokenLampPath))
        {
            templates.Register(BrokenLampPath, () =>
            {
                var bulb = GameObject.CreatePrimitive(PrimitiveType.Sphere);
                bulb.Name = "brokenlamp";
                bulb.Transform.LocalScale = new Vector3(0.3f, 0.22f, 0.3f);
                bulb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("brokenlamp", new Color(0.2f, 0.2f, 0.18f));
                bulb.AddComponent<Platform.Physics.Rigidbody>().Mass = 0.3f;
                var voice = bulb.AddComponent<AudioSource>();
                voice.PlayOnAwake = false;
                var shatter = bulb.AddComponent<Player.playrandomsound>();
                shatter.myaudio = voice;
                shatter.Sounds.AddRange(Glass());
                bulb.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 6f;
                return bulb;
            });
        }
        return templates.Get(BrokenLampPath)!;
    }

    /// <summary>Brass on the ground, three pitches so the cases do not ring alike.</summary>
    public static IEnumerable<AudioClip?> ShellTinks() => new[] { 3100f, 3600f, 4200f }
        .Select((hz, i) => (AudioClip?)GeneratedSounds.Get("shelltink" + i, () => SoundRecipes.Metal("shelltink" + i, hz, 0.18f)));

    /// <summary>Glass breaking, in three takes.</summary>
    public static IEnumerable<AudioClip?> Glass() => new[] { 2400f, 2900f, 3500f }
        .Select((hz, i) => (AudioClip?)GeneratedSounds.Get("glassbreak" + i, () => SoundRecipes.Metal("glassbreak" + i, hz, 0.35f)));

    /// <summary>Wood knocked hard, in three takes.</summary>
    public static IEnumerable<AudioClip?> WoodKnocks() => new[] { 14, 15, 16 }
        .Select(v => (AudioClip?)GeneratedSounds.Get("woodknock" + v, () => SoundSynth.Impact(v)));
}

/*
 * Dresses the weapon range with two breakable lamps, a camera that turns towards a watched
 * transform, and knock sounds for crates. Build is the only entry point: it places the lamps and
 * the camera at fixed positions, then searches the scene for crates and gives them sound. It
 * therefore has to run after the crates exist, since the search is made once.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The range's small props: two lamps that can be shot out (one wavers on noise, one glides
/// between brightnesses), a camera on the back wall that watches the shooter, and knocks on the
/// crates when they are struck hard.
/// </summary>
public static class WeaponRangeProps
{
    public static void Build(Transform watched)
    {
        // Lightflicker and LightFlicker are two different components that differ only in the case
        // of one letter; this lamp takes the first and the next lamp the second.
        Lamp("NoiseLamp", new Vector3(-3f, 0f, 17f), new Color(1f, 0.75f, 0.45f)).AddComponent<Lightflicker>();
        var glide = Lamp("GlideLamp", new Vector3(3.5f, 0f, 17f), new Color(0.7f, 0.85f, 1f)).AddComponent<LightFlicker>();
        glide.MinLightIntensity = 0.9f;
        glide.MaxLightIntensity = 1.8f;
        WatchingCamera(new Vector3(5f, 3.3f, 21.6f), watched);
        foreach (var crate in GameObject.FindObjectsOfType<crate>()) Knocks(crate.GameObject);
    }

    // A post with a bulb whose light is the lamp; shooting the bulb breaks it.
    private static GameObject Lamp(string name, Vector3 at, Color colour)
    {
        var post = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        post.Name = name + "Post";
        post.Tag = "metal";
        // The lift equals the Y scale, so with a cylinder two units tall the post runs from the
        // given point up to 2.5, where the bulb at 2.65 just overlaps its top.
        post.Transform.Position = at + new Vector3(0f, 1.25f, 0f);
        post.Transform.LocalScale = new Vector3(0.1f, 1.25f, 0.1f);
        post.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name + "Post", new Color(0.18f, 0.18f, 0.2f));
        var bulb = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        bulb.Name = name;
        bulb.Tag = "glass";
        bulb.Transform.Position = at + new Vector3(0f, 2.65f, 0f);
        bulb.Transform.LocalScale = new Vector3(0.35f);
        bulb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour) { EmissionColor = colour };
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Range = 8f;
        // A starting brightness that lies between the glide lamp's limits of 0.9 and 1.8.
        light.Intensity = 1.2f;
        bulb.AddComponent<breakablelight>().brokenobject = KitPropTemplates.BrokenLamp();
        // Returns the bulb and not the post, so the flicker component Build adds lands on the
        // object that holds the light.
        return bulb;
    }

    private static void WatchingCamera(Vector3 at, Transform watched)
    {
        var body = GameObject.CreatePrimitive(PrimitiveType.Cube);
        body.Name = "WatchingCamera";
        body.Tag = "metal";
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(0.25f, 0.25f, 0.5f);
        body.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WatchingCamera", new Color(0.85f, 0.85f, 0.8f));
        var lens = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        lens.Name = "Lens";
        lens.Transform.SetParent(body.Transform, false);
        // Half the body's length in its scaled space, so the lens sits on the front face at 0.25
        // and half of it shows.
        lens.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        lens.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.2f);
        var red = new Color(0.9f, 0.1f, 0.1f);
        lens.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Lens", red) { EmissionColor = red };
        // Placed on the body, so the lens turns with it as its child.
        var look = body.AddComponent<smoothLookAt>();
        look.target = watched;
        look.damping = 2f;
    }

    /// <summary>
    /// Gives a crate its own sound source and an impact script that uses it, with the same wood
    /// knocks the grenade bounces with.
    /// </summary>
    private static void Knocks(GameObject crate)
    {
        var voice = crate.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        var knock = crate.AddComponent<ImpactAudio>();
        knock.myaudio = voice;
        knock.impactSounds.AddRange(KitPropTemplates.WoodKnocks());
    }
}

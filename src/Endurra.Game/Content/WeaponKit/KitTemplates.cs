/*
 * Builds in code the objects the weapon kit fires, throws and leaves behind: the spent case, the
 * blast, the grenade, the arrow, the rocket and the coloured impact bursts. The public methods
 * pass a resource path and a build function to Template, which registers the function with the
 * engine's template registry on first use and returns what the registry holds under that path.
 * Grenade and Rocket ask for Explosion while they are being built, so the blast's template is
 * registered through them too. ThrownTemplates sends its own objects through the same Template
 * method, so both classes share one set of paths.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>Templates of the weapon kit: the spent case and the impact bursts, by resource path.</summary>
public static class KitTemplates
{
    public const string ShellPath = "WeaponKit/shell";

    /// <summary>The spent case: a small brass body that falls and is gone after a few seconds.</summary>
    public static GameObject Shell() => Template(ShellPath, () =>
    {
        var shell = new GameObject("shell");
        shell.AddComponent<MeshRenderer>().SharedMaterial = new Material("brass", new Color(0.85f, 0.65f, 0.2f));
        // The case is longest along its own Z axis, 0.03 against 0.012 across, so its forward
        // direction is its length.
        shell.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.03f);
        shell.AddComponent<BoxCollider>();
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 0.01f;
        var voice = shell.AddComponent<Platform.Audio.AudioSource>();
        // Kept silent at creation; the source is handed to the shell script below, together with
        // the sounds to play.
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        var spent = shell.AddComponent<Player.shell>();
        spent.waitTime = 3f;
        spent.myAudioSource = voice;
        spent.shellsounds.AddRange(KitPropTemplates.ShellTinks());
        return shell;
    });

    public const string ExplosionPath = "WeaponKit/explosion";
    public const string GrenadePath = "WeaponKit/grenade";

    /// <summary>The blast: an orange burst that throws and hurts what is in reach, with its bang.</summary>
    public static GameObject Explosion() => Template(ExplosionPath, () =>
    {
        var blast = new GameObject("explosion");
        var burst = blast.AddComponent<ParticleEmitter>();
        burst.Looping = false;
        burst.Duration = 0.5f;
        burst.RateOverTime = 0f;
        // With the rate at zero and looping off, the 80 particles of this one burst at time 0 are
        // the whole effect.
        burst.Bursts.Add(new ParticleBurst(0f, 80));
        burst.StartLifetime = 0.8f;
        burst.StartSpeed = 6f;
        burst.StartSize = 0.35f;
        burst.StartColor = new Color(1f, 0.55f, 0.1f);
        // Alpha falls to 0, so the orange fades out through grey instead of vanishing at full
        // strength.
        burst.EndColor = new Color(0.2f, 0.2f, 0.2f, 0f);
        burst.ShapeAngle = 90f;
        var voice = blast.AddComponent<Platform.Audio.AudioSource>();
        voice.PlayOnAwake = false;
        var force = blast.AddComponent<Player.explosionForce>();
        // Longer than the 0.8 the particles live, so the burst has faded before this time is up.
        force.waitTime = 2f;
        force.explodeSounds.Add(Platform.Audio.SoundSynth.Explosion(0));
        force.explodeSounds.Add(Platform.Audio.SoundSynth.Explosion(1));
        force.explodeSounds.Add(Platform.Audio.SoundSynth.Explosion(2));
        return blast;
    });

    /// <summary>The hand grenade: a dark ball on a fuse.</summary>
    public static GameObject Grenade() => Template(GrenadePath, () =>
    {
        var ball = new GameObject("grenade");
        // The mesh is set by hand here, since the ball must be round; the case, arrow and rocket
        // leave the renderer's own mesh in place.
        ball.AddComponent<MeshRenderer>().Mesh = PrimitiveType.Sphere;
        ball.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("grenade", new Color(0.2f, 0.28f, 0.16f));
        ball.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.12f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>().Mass = 0.4f;
        // Fetches the blast by its own path inside this build, so the grenade and the rocket refer
        // to the same registered template.
        ball.AddComponent<Player.grenade>().explosion = Explosion();
        var voice = ball.AddComponent<Platform.Audio.AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        // The component is named for footsteps, but here it is given wood knocks and the ball's
        // own source to serve as the bounce sound.
        var bounce = ball.AddComponent<Player.footsounds>();
        bounce.myaudio = voice;
        bounce.Sounds.AddRange(KitPropTemplates.WoodKnocks());
        return ball;
    });

    public const string ArrowPath = "WeaponKit/arrow";
    public const string RocketPath = "WeaponKit/rocket";

    /// <summary>An arrow: a long thin shaft with a pale head that sticks where it strikes.</summary>
    public static GameObject Arrow() => Template(ArrowPath, () =>
    {
        var shaft = new GameObject("arrow");
        shaft.AddComponent<MeshRenderer>().SharedMaterial = new Material("shaft", new Color(0.5f, 0.33f, 0.16f));
        shaft.Transform.LocalScale = new Vector3(0.02f, 0.02f, 0.6f);
        shaft.AddComponent<BoxCollider>();
        shaft.AddComponent<Rigidbody>().Mass = 1f;
        shaft.AddComponent<Player.arrow>().speed = 60f;
        shaft.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 8f;
        return shaft;
    });

    /// <summary>A rocket: an olive body with a glowing tail that bursts on what it touches.</summary>
    public static GameObject Rocket() => Template(RocketPath, () =>
    {
        var body = new GameObject("rocket");
        var look = body.AddComponent<MeshRenderer>();
        // The emission sits on the body's only material, so the whole rocket glows faintly, not
        // just one end.
        look.SharedMaterial = new Material("rocket", new Color(0.35f, 0.4f, 0.25f)) { EmissionColor = new Color(0.3f, 0.1f, 0f) };
        body.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.35f);
        body.AddComponent<SphereCollider>();
        var rigid = body.AddComponent<Rigidbody>();
        rigid.Mass = 1f;
        // Gravity is off so the rocket does not sink along its path.
        rigid.UseGravity = false;
        var flight = body.AddComponent<Player.rocket>();
        flight.speed = 80f;
        flight.explosion = Explosion();
        return body;
    });

    /// <summary>A burst of particles of one colour that stays where it landed for a moment.</summary>
    public static GameObject Impact(string name, Color color, float size, int count, float speed, float gravity) =>
        Template("WeaponKit/" + name, () =>
        {
            // The path is made from the name alone, and the first call with a name fixes its
            // colour, size, count, speed and gravity. A later call with the same name and other
            // values gets the template already registered, so different looks need different
            // names.
            var effect = new GameObject(name);
            var burst = effect.AddComponent<ParticleEmitter>();
            burst.Looping = false;
            burst.Duration = 0.3f;
            burst.RateOverTime = 0f;
            burst.Bursts.Add(new ParticleBurst(0f, count));
            burst.StartLifetime = 0.5f;
            burst.StartSpeed = speed;
            burst.StartSize = size;
            burst.StartColor = color;
            // Keeps the burst's own colour and lowers only the alpha, so it fades without changing
            // hue.
            burst.EndColor = color with { A = 0f };
            burst.GravityModifier = gravity;
            burst.ShapeAngle = 35f;
            // The seed comes from the length of the name, so a given name gets the same seed on
            // every build; two names of four letters share seed 4.
            burst.RandomSeed = name.Length;
            // The particles all start at 0 and live 0.5, so 1.5 leaves them time to fade before
            // the object goes.
            effect.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 1.5f;
            return effect;
        });

    /// <summary>
    /// Returns the template for a path, registering the build function first if the path is new.
    /// For a known path the function passed in is dropped unused, so a path must stand for one kind
    /// of object only.
    /// </summary>
    internal static GameObject Template(string path, Func<GameObject> build)
    {
        var templates = Engine.Current.Templates;
        if (!templates.IsRegistered(path)) templates.Register(path, build);
        return templates.Get(path)!;
    }
}

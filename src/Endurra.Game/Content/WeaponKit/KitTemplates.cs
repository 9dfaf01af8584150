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
        shell.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.03f);
        shell.AddComponent<BoxCollider>();
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 0.01f;
        shell.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 3f;
        return shell;
    });

    /// <summary>A burst of particles of one colour that stays where it landed for a moment.</summary>
    public static GameObject Impact(string name, Color color, float size, int count, float speed, float gravity) =>
        Template("WeaponKit/" + name, () =>
        {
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
            burst.EndColor = color with { A = 0f };
            burst.GravityModifier = gravity;
            burst.ShapeAngle = 35f;
            burst.RandomSeed = name.Length;
            effect.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 1.5f;
            return effect;
        });

    private static GameObject Template(string path, Func<GameObject> build)
    {
        var templates = Engine.Current.Templates;
        if (!templates.IsRegistered(path)) templates.Register(path, build);
        return templates.Get(path)!;
    }
}

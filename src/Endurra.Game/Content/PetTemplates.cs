/*
 * Turns the pet catalogue into object templates. Register reads the JSON text and stores one
 * factory per usable key, so no pet is built until its factory runs. Build then assembles the pet:
 * primitive shapes under a "Model" child, with the navigation agent, animator and pet control
 * components on the root. Pets share one animator controller but get their own materials.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Content;

/// <summary>
/// The battlefield pets, "pets/" + the catalogue's key: a small four-legged animal in its own
/// colour that trots after its owner on the navigation area.
/// </summary>
public static class PetTemplates
{
    public const string Folder = "pets/";

    /// <summary>
    /// Lazy, so the first Build creates the controller and later pets reuse that same instance.
    /// </summary>
    private static readonly Lazy<AnimatorController> Controller = new(() =>
        new AnimatorController("Pet")
            .AddParameter("animation", AnimatorParameterType.Int)
            .AddParameter("HeadShot", AnimatorParameterType.Bool));

    public static void Register(Engine engine)
    {
        var pets = CatalogueText.readPets(engine.Resources.TryLoad<TextAsset>("json/json_pets")?.Text);
        // A missing catalogue or list gives an empty loop, so no pet is registered and nothing
        // fails.
        foreach (var pet in pets?.jsonPetList ?? [])
        {
            // A null entry, an empty key or a key that makes a bad path drops only that pet.
            if (string.IsNullOrEmpty(pet?.key) || !ResourcePath.IsSafe(Folder + pet.key)) continue;
            string key = pet.key;
            // The first registration holds: a duplicate key, or a template already under this
            // path, is left as it is.
            if (!engine.Templates.IsRegistered(Folder + key)) engine.Templates.Register(Folder + key, () => Build(key));
        }
    }

    public static GameObject Build(string key)
    {
        var root = new GameObject(key);
        var fur = GeneratedTextures.HashColour(key).WithAlpha(1f);
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        Part(model, "Body", PrimitiveType.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.4f, 0.32f, 0.62f), fur);
        Part(model, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.55f, 0.34f), new Vector3(0.26f, 0.26f, 0.28f), fur * 1.1f);
        Part(model, "Snout", PrimitiveType.Sphere, new Vector3(0f, 0.5f, 0.48f), new Vector3(0.12f, 0.1f, 0.12f), fur * 0.7f);
        // Front is +Z, as with the head at 0.34 and the tail at -0.34; the legs differ only in the
        // signs of x and z.
        foreach (var (name, x, z) in new[] { ("LegFrontLeft", -0.12f, 0.2f), ("LegFrontRight", 0.12f, 0.2f), ("LegBackLeft", -0.12f, -0.2f), ("LegBackRight", 0.12f, -0.2f) })
            Part(model, name, PrimitiveType.Cylinder, new Vector3(x, 0.12f, z), new Vector3(0.07f, 0.12f, 0.07f), fur * 0.8f);
        Part(model, "Tail", PrimitiveType.Sphere, new Vector3(0f, 0.42f, -0.34f), new Vector3(0.08f, 0.08f, 0.16f), fur * 0.9f);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 0.7f;
        agent.Speed = 3.5f;
        // The agent halts 1.5 units short of its destination instead of running right up to it.
        agent.StoppingDistance = 1.5f;
        root.AddComponent<Animator>().Controller = Controller.Value;
        root.AddComponent<ThirdPersonCharacterPet>();
        root.AddComponent<AICharacterControlPet>();
        // Handed back inactive, so the pet stays out of play until something activates it.
        root.SetActive(false);
        return root;
    }

    private static void Part(GameObject parent, string name, PrimitiveType shape, Vector3 at, Vector3 size, Color colour)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = new Material(name, colour);
    }
}

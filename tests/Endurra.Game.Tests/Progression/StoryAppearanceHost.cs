using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Progression;

/// <summary>
/// A story scene's appearance: the heroine "Player" with her attachments, the applier on
/// "AvatarObjects2" with its swatches, "AvatarObjects2TMP", "Horse2", and an appearance record on
/// "SaveGame", on the authored and stand-in assets.
/// </summary>
internal sealed class StoryAppearanceHost : IDisposable
{
    public StoryAppearanceHost(bool withRecord = true)
    {
        Game = new GameTestHost();
        StoryAttachments.Register(Game.Engine);
        HeroineContent.Register(Game.Engine);
        PlaceholderAssets.Register(Game.Engine);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        if (withRecord) Record = InMemoryAppearanceStore.Add();
        Heroine = EngineObject.Instantiate(Game.Engine.Templates.Get(Endurra.Game.Content.Heroine.TemplatePath)!);
        Heroine.Name = Avatar.PlayerName;
        StoryAppearanceScenePart.Build(new Vector3(3f, 0f, 2.5f));
        Avatar = GameObject.Find(Avatar.ObjectName)!.GetComponent<Avatar>()!;
        Place = Heroine.GetComponent<AIPlaceObjects>()!;
        Game.Step(3);
    }

    public GameTestHost Game { get; }
    public GameObject Heroine { get; }
    public Avatar Avatar { get; }
    public AIPlaceObjects Place { get; }
    public InMemoryAppearanceStore? Record { get; }

    public DarkMagicAvatar Switcher => Heroine.GetComponent<DarkMagicAvatar>()!;

    /// <summary>The worn model's slot renderer.</summary>
    public SkinnedMeshRenderer Mesh => Avatar.MeshOf(Switcher.newUniform)!;

    public Material Slot(string slot) => Mesh.Materials[Avatar.gimmeCorrectOrderFor(Mesh.Materials, slot)];

    public Texture2D? Texture(string name) => ResourceContainer.Instance!.magicResourceTexture(name);

    public Transform Bone(string name) => Heroine.Transform.FindDeep(name)!;

    /// <summary>Opens both gates, applies the keys, closes the accessory gate, and lets removals take effect.</summary>
    public void Apply(params string[] keys)
    {
        Place.addNewHairStyle = Place.addNewAccessoryStyle = true;
        Avatar.updateCustomizationDetails(keys);
        Place.addNewAccessoryStyle = false;
        Game.Step();
    }

    /// <summary>A re-dress from the record, the way the story save does it: the nine keys read first, then the accessories.</summary>
    public void Redress()
    {
        Place.addNewHairStyle = Place.addNewAccessoryStyle = true;
        Avatar.updateCustomizationDetails(Record!.SavedKeys());
        Avatar.updateCustomizationDetails(Record.Accessories);
        Place.addNewAccessoryStyle = false;
        Game.Step();
    }

    /// <summary>Where a named object under the heroine sits in her head bone's space.</summary>
    public Vector3 OnHead(string name) => Bone("Head").InverseTransformPoint(Named(name).Transform.Position);

    public GameObject Named(string name) => Heroine.GetComponentsInChildren<Transform>(true).First(t => t.Name == name && !t.IsDestroyed).GameObject;

    public List<GameObject> AllNamed(string name) =>
        Heroine.GetComponentsInChildren<Transform>(true).Where(t => t.Name == name && !t.IsDestroyed).Select(t => t.GameObject).ToList();

    public void Dispose() => Game.Dispose();
}

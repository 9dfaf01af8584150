using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Core;

// The typed loaders. A path with nothing of the asked kind behind it gives null without a log;
// only a non-key of the template and catalogue lookups is logged.
public partial class ResourceContainer
{
    /// <summary>The object template of a key, or null (logged) for a string that is no key.</summary>
    public GameObject? magicResource(string OPTION)
    {
        var path = templatePathOf(OPTION);
        if (path is null)
        {
            Log.Error("NOTHING FOUND MAGIC RESOURCE");
            return null;
        }
        return Load<GameObject>(path);
    }

    /// <summary>The texture of a texture key; the tiger cat fur for any other string.</summary>
    public Texture2D? magicResourceTexture(string OPTION) => Load<Texture2D>(texturePathOf(OPTION));

    /// <summary>The icon sprite of a weapon key; the "PISTOL_2" icon for any other string.</summary>
    public Sprite? magicResourceSprite(string OPTION)
    {
        var texture = Load<Texture2D>(iconPathOf(OPTION));
        return texture is null ? null : createSprite(texture);
    }

    /// <summary>The fire sound of a weapon key; null, silently, for any other string.</summary>
    public AudioClip? magicResourceAudioClip(string OPTION) =>
        AllStaticMemberVariable.WeaponKeys.Contains(OPTION) ? Load<AudioClip>(weaponsSounds.PathOf(OPTION)!) : null;

    /// <summary>The horse skin material of a fur key; the first skin for any other string.</summary>
    public Material? magicResourceMaterial(string OPTION) => Load<Material>(materialPathOf(OPTION));

    /// <summary>A catalogue text by key, or null (logged) for any other string.</summary>
    public TextAsset? magicResourceJSON(string OPTION)
    {
        var path = cataloguePathOf(OPTION);
        if (path is null)
        {
            Log.Error("magicResourceJSON " + OPTION);
            return null;
        }
        return Load<TextAsset>(path);
    }

    /// <summary>The shop's weapon help text.</summary>
    public TextAsset? magicResourceText() => Load<TextAsset>(textDescription.descriptionWeapon);

    /// <summary>A texture by raw resource path (despite the name, no sprite is made).</summary>
    public Texture2D? getMagicResourceSprite(string RESSOURCE_URL) => Load<Texture2D>(RESSOURCE_URL);

    /// <summary>An object template by raw resource path.</summary>
    public GameObject? DDLmagicResource(string RESSOURCE_LINK) => Load<GameObject>(RESSOURCE_LINK);

    /// <summary>An icon sprite: the 128 x 64 rectangle at the texture's origin, pivot in its centre.</summary>
    public Sprite createSprite(Texture2D image) => new(image, new Vector4(0f, 0f, 128f, 64f), image.Name, new Vector2(0.5f, 0.5f));

    private static T? Load<T>(string path) where T : class => Engine.Current.Resources.TryLoad<T>(path);
}

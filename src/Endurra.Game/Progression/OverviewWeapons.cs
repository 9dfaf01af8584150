/*
 * Builds the weapon overview by walking the catalogue in list order and copying scene templates.
 * When a weapon's key opens a new section, a headline and a fresh row are made first, and the
 * tiles that follow go into that row until the next section opens. A click on a tile sends the
 * stage camera to that weapon and then raises an event with its key. Nothing made earlier is
 * removed, so a second build adds a second set of tiles.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>The overview grid: every catalogue weapon as a tile, a headline and a row of tiles per family.</summary>
public class OverviewWeapons : Component
{
    public const string ComingSoon = "coming soon";

    public Text? headline;
    public GameObject? myParent;
    public MyColors myColors = new();
    public ObjectsToInstentiate objectsToInstentiate = new();

    /// <summary>Raised with the weapon key after the stage camera was sent to it, so the scene can show the stage.</summary>
    public event Action<string>? WeaponPreviewed;

    public void instentiateEverything(JSONWeapons? catalogue)
    {
        GameObject? row = null;
        var lookup = ResourceContainer.Instance;
        foreach (var weapon in catalogue?.jsonWeaponList ?? new List<JSONWeapon>())
        {
            if (weapon?.stats is not { } stats) continue;
            if (AllStaticMemberVariable.isNewWeaponSection(stats.key))
            {
                InstentiateTextHeadline(AllStaticMemberVariable.getWeaponHeadline(stats.key));
                row = InstentiateHorizontalLayout();
            }
            if (objectsToInstentiate.WeaponInfoListing is not { } template) continue;
            // With no row yet, or no row template to copy, the tile goes straight under myParent,
            // and without that under this component's own object.
            var tile = Instantiate(template, (row ?? myParent ?? GameObject).Transform);
            tile.GameObject.SetActive(true);
            tile.description?.Value = stats.name;
            if (tile.icon is not null) tile.icon.Sprite = lookup?.magicResourceSprite(stats.key);
            string key = stats.key;
            tile.GetComponent<Button>()?.OnClick.AddListener(() => OnClick_PreviewWeapon(key));
            if (!stats.active)
            {
                // An inactive weapon keeps its icon and click handler; the caption overwrites the
                // name set above, so this step has to come after it.
                tile.description?.Value = ComingSoon;
                tile.GetComponent<Image>()?.Color = myColors.colorRed;
            }
        }
    }

    public GameObject? InstentiateTextHeadline(string text)
    {
        if (objectsToInstentiate.WeaponInfoHeadline is not { } template) return null;
        var copy = Instantiate(template, (myParent ?? GameObject).Transform);
        copy.SetActive(true);
        copy.GetComponentInChildren<Text>(true)?.Value = text;
        return copy;
    }

    public GameObject? InstentiateHorizontalLayout()
    {
        if (objectsToInstentiate.WeaponInfoHorizontalLayoutGroup is not { } template) return null;
        var copy = Instantiate(template, (myParent ?? GameObject).Transform);
        copy.SetActive(true);
        return copy;
    }

    public void OnClick_PreviewWeapon(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        // A camera object that is not found skips only the camera move; the event below is still
        // raised.
        GameObject.Find(CameraManagerStoryMode.ObjectName)?.GetComponent<CameraManagerStoryMode>()?.switchTransformWeaponsEndpositions(KEY);
        WeaponPreviewed?.Invoke(KEY);
    }

    [Serializable]
    public class MyColors
    {
        public Color colorRed = new(0.8f, 0.2f, 0.2f);
        public Color colorWhite = Color.White;
    }

    [Serializable]
    public class ObjectsToInstentiate
    {
        public GameObject? WeaponInfoHorizontalLayoutGroup;
        public WeaponInfoListing? WeaponInfoListing;
        public GameObject? WeaponInfoHeadline;
    }
}

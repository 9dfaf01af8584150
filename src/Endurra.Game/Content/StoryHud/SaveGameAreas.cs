/*
 * Builds the area panels of the save screen and shares them out between two owners. The panels and
 * their explanation labels go into fields of SaveGame, while the empty text bodies go into
 * SaveGameScreenValues, whose Refresh fills them later. Build creates a panel through Area first,
 * because Info, Shop and Import hang their children on it. Presses go back to SaveGame, and the
 * import buttons then ask for a Refresh as well.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The eight areas of the save screen, each a panel with its values and, for five, an explanation.</summary>
internal static class SaveGameAreas
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform root, SaveGame save, SaveGameScreenValues values)
    {
        save.areaStats = Area(root, "AreaStats", "Badges and level", out values.stats);
        save.infotexttextStats = Info(save.areaStats, "Badges come from the challenges; the shop's gate takes the first tier it asks for.");
        save.areaCondition = Area(root, "AreaCondition", "Condition", out values.condition);
        save.infotexttextCondition = Info(save.areaCondition, "Blood stays until she washes; conditions are saved at once.");
        save.areaCustomize = Area(root, "AreaCustomize", "What she wears", out values.customize);
        save.infotexttextCustomize = Info(save.areaCustomize, "The shops open only at home.");
        // The shop buttons differ only in the key they pass to uiButtonDynamicStuff, so a key
        // changed here must also be one that method knows.
        save.catalogShop = Shop(save.areaCustomize, "CatalogShop", new Vector2(-130, -230), () => save.uiButtonDynamicStuff("SHOW_CATALOG"));
        save.catalogShopExtended = Shop(save.areaCustomize, "CatalogShopExtended", new Vector2(130, -230), () => save.uiButtonDynamicStuff("SHOW_EXTENDED_CATALOG"));
        HudWidgets.Flat(save.areaCustomize.Transform, "CatalogShopWeapons", "GUN SHOP", Centre, new Vector2(300, 245), new Vector2(200, 44), () => save.uiButtonDynamicStuff("SHOW_WEAPON_CATALOG"));
        save.areaImport = Area(root, "AreaImport", "Import badges", out values.import);
        // Runs after areaImport is assigned, since Import reads that field without a null check.
        Import(save, values);
        save.areaFreeze = Area(root, "AreaFreeze", "Freeze", out values.freeze);
        save.areaChallenge = Area(root, "AreaChallenge", "Challenge", out values.challenge);
        save.infotexttextChallenge = Info(save.areaChallenge, "A level played for the first time is stamped with the date.");
        save.areaEvent = Area(root, "AreaEvent", "Event", out values.events);
        save.infotexttextEvent = Info(save.areaEvent, "Events come with the online services.");
        save.areaPossession = Area(root, "AreaPossession", "Possessions", out values.possession);
        // Seven areas are switched off and areaStats is left out, so exactly one panel stays on
        // when Build returns. A new area has to join this list, or it would lie over the stats at
        // the same place and size.
        foreach (var area in new[] { save.areaCondition, save.areaCustomize, save.areaImport, save.areaFreeze, save.areaChallenge, save.areaEvent, save.areaPossession })
            area!.SetActive(false);
    }

    /// <summary>
    /// Returns the panel for SaveGame to switch and hands its body label out separately, so the
    /// caller can store it directly in a field of the values component. The body starts empty until
    /// the first Refresh.
    /// </summary>
    private static GameObject Area(Transform root, string name, string title, out Text body)
    {
        var panel = HudWidgets.Box(root, name, Centre, new Vector2(110, 10), new Vector2(860, 560), new Color(0.1f, 0.11f, 0.16f, 0.9f));
        HudWidgets.Label(panel.Transform, "Title", title, 24f, Centre, new Vector2(0, 245), new Vector2(800, 40), TextAnchor.MiddleLeft, HudColors.Accent);
        body = HudWidgets.Label(panel.Transform, "Values", "", 20f, Centre, new Vector2(0, 40), new Vector2(800, 360), TextAnchor.UpperLeft);
        return panel.GameObject;
    }

    /// <summary>
    /// Made hidden, so an explanation appears only once something switches its object on.
    /// </summary>
    private static GameObject Info(GameObject area, string text)
    {
        var info = HudWidgets.Label(area.Transform, "InfoText", text, 16f, Centre, new Vector2(0, -170), new Vector2(800, 40), TextAnchor.MiddleLeft, HudColors.Dim);
        info.GameObject.SetActive(false);
        return info.GameObject;
    }

    /// <summary>
    /// The caption is left empty here; the returned object is what SaveGame keeps to reach the
    /// button.
    /// </summary>
    private static GameObject Shop(GameObject area, string name, Vector2 at, Action press) =>
        HudWidgets.Flat(area.Transform, name, "", Centre, at, new Vector2(240, 44), press).GameObject;

    private static void Import(SaveGame save, SaveGameScreenValues values)
    {
        var area = save.areaImport!.Transform;
        // The load comes first and the Refresh second, so the texts are rewritten from the record
        // as it stands after the import.
        HudWidgets.Flat(area, "ButtonImportSibling", "From the other game", Centre, new Vector2(-140, -60), new Vector2(260, 44), () =>
        {
            save.uiButtonLoadDefaultPathSaveGameFile();
            values.Refresh();
        });
        HudWidgets.Flat(area, "ButtonImportHere", "From this game's folder", Centre, new Vector2(140, -60), new Vector2(260, 44), () =>
        {
            save.uiButtonLoadSameFolderSaveGameFile();
            values.Refresh();
        });
        // Unlike the labels from Info, this one stays active and starts without text, so it shows
        // nothing until a text is set.
        save.infotexttextimport = HudWidgets.Label(area, "InfoTextImport", "", 17f, Centre, new Vector2(0, -150), new Vector2(800, 90), TextAnchor.UpperCenter).GameObject;
    }
}

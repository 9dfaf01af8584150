/*
 * Builds the panel for picking a texture file and a body model, and connects it to a
 * CatalogExtended component. Build places the chooser and its buttons, then runs through the
 * Models table, making one row per model and a second button where the row names an unlock. Set
 * stores those buttons by field name through reflection, so the strings in the table have to match
 * the fields of CatalogExtended.Vantelles exactly. The panel is returned hidden.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The companion-texture panel on "CatalogExtended": the file chooser with apply and unload, the
/// fifteen body-model buttons and the twelve loyalty unlock buttons.
/// </summary>
public static class CompanionTexturePanel
{
    private const float Width = 640f;

    /// <summary>
    /// Field is both the button's object name and the Vantelles field that receives it; Key is what
    /// a press sends. They can differ: SAILOR_WINTER_REGULAR_STOCKING sends SAILOR_WINTER_TIGHTS,
    /// and SWIM_LEOTARD sends LEOTARD. Unlock names a second field, or is null for the three models
    /// that get no unlock button.
    /// </summary>
    private static readonly (string Field, string Key, string Label, string? Unlock)[] Models =
    [
        ("SAILOR_WINTER_DEFAULT", "SAILOR_WINTER_DEFAULT", "Sailor winter", null),
        ("SAILOR_WINTER_HOLD_UP_STOCKING", "SAILOR_WINTER_HOLD_UP_STOCKING", "Sailor winter, hold-ups", "LOYALTY_SAILOR_WINTER_HOLD_UP_STOCKING"),
        ("SAILOR_WINTER_REGULAR_STOCKING", "SAILOR_WINTER_TIGHTS", "Sailor winter, tights", "LOYALTY_SAILOR_WINTER_REGULAR_STOCKING"),
        ("SAILOR_SUMMER_DEFAULT", "SAILOR_SUMMER_DEFAULT", "Sailor summer", null),
        ("SAILOR_SUMMER_HOLD_UP_STOCKING", "SAILOR_SUMMER_HOLD_UP_STOCKING", "Sailor summer, hold-ups", "LOYALTY_SAILOR_SUMMER_HOLD_UP_STOCKING"),
        ("SAILOR_SUMMER_REGULAR_STOCKING", "SAILOR_SUMMER_TIGHTS", "Sailor summer, tights", "LOYALTY_SAILOR_SUMMER_REGULAR_STOCKING"),
        ("BLAZER_WINTER_HOLD_UP_STOCKING", "BLAZER_WINTER_HOLD_UP_STOCKING", "Blazer winter, hold-ups", "LOYALTY_BLAZER_WINTER_HOLD_UP_STOCKING"),
        ("BLAZER_WINTER_REGULAR_STOCKING", "BLAZER_WINTER_TIGHTS", "Blazer winter, tights", "LOYALTY_BLAZER_WINTER_REGULAR_STOCKING"),
        ("BLAZER_SUMMER_HOLD_UP_STOCKING", "BLAZER_SUMMER_HOLD_UP_STOCKING", "Blazer summer, hold-ups", "LOYALTY_BLAZER_SUMMER_HOLD_UP_STOCKING"),
        ("BLAZER_SUMMER_REGULAR_STOCKING", "BLAZER_SUMMER_TIGHTS", "Blazer summer, tights", "LOYALTY_BLAZER_SUMMER_REGULAR_STOCKING"),
        ("SWIM_SUIT_BLUE", "SWIMSUIT_BLUE", "Blue swimsuit", null),
        ("SWIM_LEOTARD", "LEOTARD", "Leotard", "LOYALTY_LEOTARD"),
        ("GYM_OUTFIT", "GYM_OUTFIT", "Gym outfit", "LOYALTY_GYM_OUTFIT"),
        ("PAJAMAS", "PAJAMAS", "Pajamas", "LOYALTY_PAJAMAS"),
        ("SWIMSUIT_SAILOR", "SWIMSUIT_SAILOR", "Sailor swimsuit", "LOYALTY_SWIMSUIT_SAILOR"),
    ];

    public static CatalogExtended Build(Transform canvas, CameraManagerStoryMode camera)
    {
        var holder = UiFactory.CreateObject(CatalogExtended.ObjectName, canvas);
        holder.Stretch();
        var extended = holder.GameObject.AddComponent<CatalogExtended>();
        extended.cameraManagerStoryMode = camera;

        var panel = UiFactory.Image(holder.Transform, "ExtendedCustomizationShop", W.Panel);
        panel.RectTransform.AnchorMin = Vector2.Zero;
        panel.RectTransform.AnchorMax = new Vector2(0f, 1f);
        panel.RectTransform.Pivot = new Vector2(0f, 0.5f);
        panel.RectTransform.SizeDelta = new Vector2(Width, 0f);
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        extended.extendedCustomizationShop = panel.GameObject;
        var p = panel.Transform;

        W.Label(p, "Title", "VESTRIO TEXTURES", 28f, new Vector2(0.5f, 1), new Vector2(Width - 40, 44), new Vector2(0, -30), color: W.Gold);
        // Close, apply and unload go through one method and differ only in the command string.
        W.Button(p, "ButtonCloseVestrio", "X", new Vector2(1, 1), new Vector2(48, 48), new Vector2(-30, -30),
            () => extended.uiButtonDynamic("CLOSE_VESTRIO"), W.Red, 24f);

        // Starts with no options, and nothing in this method adds any.
        var chooser = UiFactory.Dropdown(p, "DropDownFieldForTextures", [], 18f);
        chooser.RectTransform.Place(new Vector2(0, 1), new Vector2(300, 40), new Vector2(20, -84));
        extended.dropDownFieldForTextures = chooser.GameObject;
        W.Button(p, "ButtonApplyTexture", "Apply", new Vector2(0, 1), new Vector2(130, 40), new Vector2(335, -84),
            () => extended.uiButtonDynamic("APPLY_TEXTURE"), W.Green);
        W.Button(p, "ButtonUnloadTexture", "Unload", new Vector2(0, 1), new Vector2(130, 40), new Vector2(480, -84),
            () => extended.uiButtonDynamic("UNLOAD_TEXTURE"), W.Card);

        W.Label(p, "ModelsCaption", "Body models (loyalty points unlock the locked ones)", 17f, new Vector2(0, 1), new Vector2(Width - 40, 30),
            new Vector2(20, -134), color: new Color(0.75f, 0.8f, 0.9f));
        for (int i = 0; i < Models.Length; i++)
        {
            // Taken apart inside the loop, so each handler holds the key of its own row.
            var (field, key, label, unlock) = Models[i];
            // Rows are 33 apart for buttons 30 high, leaving 3 between them; the fifteenth is at
            // -170 - 14 * 33 = -632.
            float y = -170f - i * 33f;
            var model = W.Button(p, field, label, new Vector2(0, 1), new Vector2(330, 30), new Vector2(20, y), () => extended.getUniform(key),
                W.Card, 16f);
            Set(extended.vantelles, field, model.GameObject);
            // The model button is already stored at this point, so a row without an unlock is
            // complete.
            if (unlock is null) continue;
            // Sits on the same height as its model and sends the same key, not the LOYALTY_ name,
            // which only names the object and the field.
            var button = W.Button(p, unlock, "Unlock", new Vector2(0, 1), new Vector2(150, 30), new Vector2(360, y),
                () => extended.unlockSPECIAL_CUSTOMIZATION(key), new Color(0.55f, 0.3f, 0.75f), 16f);
            Set(extended.vantelles, unlock, button.GameObject);
        }

        var extra = W.Label(holder.Transform, "ExtraPanel", "Textures from the Vestrio app dress the worn uniform.", 15f,
            new Vector2(0.5f, 0), new Vector2(Width - 40, 26), new Vector2(0, 24), TextAnchor.MiddleCenter, new Color(0.75f, 0.8f, 0.9f));
        // Passing false keeps the local placement, so the text ends up at the bottom of the panel
        // rather than of the canvas, and hides with the panel.
        extra.Transform.SetParent(p, false);
        extended.extraPanel = extra.GameObject;
        // Only the panel is switched off. The holder with the component stays active, so
        // CatalogExtended can still show the panel later.
        panel.GameObject.SetActive(false);
        return extended;
    }

    /// <summary>
    /// GetField finds public fields only and gives null for an unknown name, so a misspelt table
    /// entry throws while the panel is being built. Vantelles has to be a reference type and
    /// already created: a struct would be filled as a copy and the buttons lost.
    /// </summary>
    private static void Set(CatalogExtended.Vantelles buttons, string field, GameObject value) =>
        typeof(CatalogExtended.Vantelles).GetField(field)!.SetValue(buttons, value);
}

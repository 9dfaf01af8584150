using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The battlefield HUD's building blocks: round thumb buttons, labels and small panels.</summary>
internal static class HudWidgets
{
    /// <summary>A round button with a label and, when given, the key hint of its desktop shortcut.</summary>
    public static Button Round(Transform parent, string name, string label, Vector2 anchor, Vector2 position, float size,
        Action onClick, string? shortcut = null, string? keyHint = null, Color? face = null)
    {
        var disc = UiFactory.Image(parent, name, face ?? HudColors.ButtonFace, UiSprites.Circle);
        disc.RectTransform.Place(anchor, new Vector2(size, size), position);
        var ring = UiFactory.Image(disc.Transform, "Icon", HudColors.IconDefault, UiSprites.Circle);
        ring.RectTransform.Stretch(size * 0.08f, size * 0.08f, size * 0.08f, size * 0.08f);
        ring.Color = new Color(1f, 1f, 1f, 0.08f);
        ring.RaycastTarget = false;
        // The label fits the disc: large on big buttons, smaller for long words.
        float fontSize = MathF.Max(12f, MathF.Min(size * 0.2f, (size - 12f) / (label.Length * 0.7f)));
        var text = UiFactory.Text(disc.Transform, "Label", label, fontSize, TextAnchor.MiddleCenter, HudColors.Text);
        text.RectTransform.Stretch(4, 4, 4, 4);
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.OnClick.AddListener(onClick);
        if (shortcut is not null) disc.GameObject.AddComponent<KeyShortcut>().Button = shortcut;
        if (keyHint is not null) KeyHint(disc.Transform, keyHint, new Vector2(0.5f, 0f), new Vector2(0, -10));
        return button;
    }

    /// <summary>A key hint on a dark plate, so that it reads over sand and sky alike.</summary>
    public static void KeyHint(Transform parent, string key, Vector2 anchor, Vector2 position)
    {
        var plate = UiFactory.Image(parent, "KeyHint", HudColors.Panel);
        plate.RectTransform.Place(anchor, new Vector2(12 + key.Length * 8.5f, 18), position);
        plate.RaycastTarget = false;
        var text = UiFactory.Text(plate.Transform, "Label", key, 13f, TextAnchor.MiddleCenter, HudColors.Accent);
        text.RectTransform.Stretch();
        text.RaycastTarget = false;
    }

    /// <summary>A flat button for menus.</summary>
    public static Button Flat(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiFactory.Button(parent, name, label, 19f);
        button.RectTransform.Place(anchor, size, position);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text Label(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var text = UiFactory.Text(parent, name, value, size, alignment, color ?? HudColors.Text);
        text.RectTransform.Place(anchor, box, position);
        return text;
    }

    /// <summary>A panel object over the whole canvas, holding one layout of the HUD.</summary>
    public static GameObject Layer(Transform canvas, string name)
    {
        var layer = UiFactory.CreateObject(name, canvas);
        layer.Stretch();
        return layer.GameObject;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var box = UiFactory.Image(parent, name, color ?? HudColors.Panel);
        box.RectTransform.Place(anchor, size, position);
        return box;
    }

    /// <summary>The equipped weapon's stats, one row each, in a box whose top right sits at the given place.</summary>
    public static EquippedWeaponInfo StatsPanel(Transform canvas, Vector2 topRight, Vector2 size)
    {
        var panel = UiFactory.Image(canvas, "EquippedWeaponInfo", new Color(0f, 0f, 0f, 0.45f));
        panel.RectTransform.Place(new Vector2(1f, 1f), size, topRight, new Vector2(1f, 1f));
        var rows = UiFactory.CreateObject("VerticalLayoutGroup", panel.Transform);
        rows.Stretch(8, 8, 8, 8);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 2f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        var row = UiFactory.Text(canvas, "prefabEntry", "", 15f);
        row.RectTransform.SizeDelta = new Vector2(200, 22);
        row.GameObject.SetActive(false);
        var info = panel.GameObject.AddComponent<EquippedWeaponInfo>();
        info.VerticalLayoutGroup = rows.GameObject;
        info.prefabEntry = row.GameObject;
        return info;
    }

    /// <summary>A reference colour the crosshair or the skill bar takes from; never drawn.</summary>
    public static Image Reference(Transform canvas, string name, Color colour)
    {
        var image = UiFactory.Image(canvas, name, colour);
        image.GameObject.SetActive(false);
        return image;
    }
}

/*
 * Builds the gun shop's object tree under a canvas and hands back the CatalogGun that opens and
 * closes it. The visible panel holds the title bar and a scroll view, whose content is a spacer
 * followed by the WeaponTemplateManager object. The preview pictures and the row template lie
 * beside the panel under the same holder, switched off, and reach the manager only as references.
 * The pictures have to exist before the template, because the template's preview button takes the
 * idle sprite.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The story gun shop panel on "CatalogGun": the budget, the close button and the list that
/// <see cref="WeaponTemplateManager"/> fills with twenty rows made from the row template.
/// </summary>
public static class GunShopPanel
{
    public const float RowWidth = 580f;
    /// <summary>
    /// WeaponRow sizes its card from this, and the spacer and list height are computed from it, so
    /// a new value moves all three together.
    /// </summary>
    public const float RowHeight = 188f;
    /// <summary>
    /// The panel is 20 wider than this (800) and the row list 20 narrower (760).
    /// </summary>
    private const float ListWidth = 780f;

    // Rows sit at 70 down to -3930 around the list's top; the spacer puts the first one's top at the view's.
    private const float Spacer = 70f + RowHeight / 2f + 6f;
    /// <summary>
    /// The lowest row's centre is 3930 below the list's top, so its lower edge is at 3930 + 94 =
    /// 4024; the last 12 make 4036 and leave a margin under it.
    /// </summary>
    private const float ListHeight = 3930f + RowHeight / 2f + 12f;

    /// <summary>
    /// Leaves the panel active; StoryShopsScenePart hides gunShop afterwards. The holder itself
    /// stays active.
    /// </summary>
    public static CatalogGun Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(CatalogGun.ObjectName, canvas);
        holder.Stretch();
        var gun = holder.GameObject.AddComponent<CatalogGun>();

        var panel = UiFactory.CreateObject("GunShop", holder.Transform);
        panel.Stretch();
        gun.gunShop = panel.GameObject;
        var back = UiFactory.Image(panel.Transform, "GunShopPanel", W.Panel);
        // Both anchors lie on the left edge and span its full height, so the size's zero height
        // means as tall as the screen while the width stays fixed.
        back.RectTransform.AnchorMin = Vector2.Zero;
        back.RectTransform.AnchorMax = new Vector2(0f, 1f);
        back.RectTransform.Pivot = new Vector2(0f, 0.5f);
        back.RectTransform.SizeDelta = new Vector2(ListWidth + 20f, 0f);
        back.RectTransform.AnchoredPosition = Vector2.Zero;

        W.Label(back.Transform, "Title", "GUN SHOP", 30f, new Vector2(0.5f, 1), new Vector2(ListWidth - 40, 44), new Vector2(0, -30), color: W.Gold);
        W.Label(back.Transform, "BudgetCaption", "Budget $", 19f, new Vector2(1, 1), new Vector2(120, 30), new Vector2(-220, -32),
            TextAnchor.MiddleRight, W.Gold);
        var budget = W.Label(back.Transform, "BudgetFortressGold", "0", 22f, new Vector2(1, 1), new Vector2(90, 30), new Vector2(-110, -32));
        W.Button(back.Transform, "ButtonCloseGunShop", "X", new Vector2(1, 1), new Vector2(48, 48), new Vector2(-34, -32),
            () => gun.uiButtonDynamic(CatalogGun.CloseGunShop), W.Red, 24f);

        var scroll = UiFactory.ScrollView(back.Transform, "ScrollGunShop", 0f);
        scroll.RectTransform.AnchorMin = Vector2.Zero;
        scroll.RectTransform.AnchorMax = Vector2.One;
        // The larger inset at the top, 64 against 10 elsewhere, keeps the list below the title,
        // budget and close button.
        scroll.RectTransform.OffsetMin = new Vector2(10f, 10f);
        scroll.RectTransform.OffsetMax = new Vector2(-10f, -64f);
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        // Has to come before the manager in the content: the first row's top edge is 70 + 94 = 164
        // above the manager's top, and this 170 gives it room.
        var spacer = UiFactory.CreateObject("Spacer", scroll.Content!.Transform);
        spacer.SizeDelta = new Vector2(0f, Spacer);
        spacer.GameObject.AddComponent<LayoutElement>().PreferredHeight = Spacer;

        // Must stay somewhere under gunShop, since StoryShopsScenePart looks for the manager among
        // that object's children.
        var manager = UiFactory.CreateObject("WeaponTemplateManager", scroll.Content.Transform);
        manager.SizeDelta = new Vector2(0f, ListHeight);
        manager.GameObject.AddComponent<LayoutElement>().PreferredHeight = ListHeight;
        var list = UiFactory.CreateObject("Rows", manager.Transform);
        // Anchor and pivot both at the top centre make the row offsets count from the manager's
        // top edge; the list needs no height of its own.
        list.AnchorMin = new Vector2(0.5f, 1f);
        list.AnchorMax = new Vector2(0.5f, 1f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.SizeDelta = new Vector2(ListWidth - 20f, 0f);
        list.AnchoredPosition = Vector2.Zero;

        var shop = manager.GameObject.AddComponent<WeaponTemplateManager>();
        shop.budgetFortressGold = budget;
        var pictures = UiFactory.CreateObject("PreviewPictures", holder.Transform);
        shop.imgIdle = Picture(pictures.Transform, "ImgIdle", "preview/idle_grey");
        shop.imgActive = Picture(pictures.Transform, "ImgActive", "preview/active_orange");
        // Switched off so the two pictures never draw themselves; only their sprites are wanted.
        pictures.GameObject.SetActive(false);
        // Outside the manager: its first child is the list.
        var templates = UiFactory.CreateObject("RowTemplates", holder.Transform);
        shop.templateWeapon = WeaponRow.Build(templates.Transform, shop.imgIdle.Sprite).GameObject;
        // The parent is switched off rather than the template, whose own active flag stays on, so
        // a copy under an active parent need not be switched on.
        templates.GameObject.SetActive(false);
        return gun;
    }

    private static Image Picture(Transform parent, string name, string path)
    {
        var image = UiFactory.Image(parent, name, Color.White, W.Picture(path));
        image.RaycastTarget = false;
        return image;
    }
}

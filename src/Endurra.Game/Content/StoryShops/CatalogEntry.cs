using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// One card of a catalogue page, named by its key: the picture first, then the name, the badges
/// it needs and, last, the price (the owned-entry mark writes "Click to Equip" there).
/// </summary>
public static class CatalogEntry
{
    public static Button Build(Transform grid, Catalog catalog, string key)
    {
        var card = UiFactory.Image(grid, key, W.Card);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(() => catalog.uiButtonsLense(key));

        var picture = UiFactory.Image(card.Transform, "Picture", Color.White, W.Picture(PicturePath(key)));
        picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(84, 66), new Vector2(0, -42));
        picture.RaycastTarget = false;
        var name = W.Label(card.Transform, "Name", CatalogPages.Label(key), 13f, new Vector2(0.5f, 1), new Vector2(128, 36), new Vector2(0, -106),
            TextAnchor.MiddleCenter);
        name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var price = CatalogPrice.Of(key);
        W.Label(card.Transform, "Badges", BadgeText(price), 12f, new Vector2(0.5f, 0), new Vector2(128, 18), new Vector2(0, 32),
            TextAnchor.MiddleCenter, new Color(0.85f, 0.7f, 1f));
        W.Label(card.Transform, "Price", PriceText(key, price), 14f, new Vector2(0.5f, 0), new Vector2(128, 20), new Vector2(0, 13),
            TextAnchor.MiddleCenter, price is null ? new Color(0.7f, 0.75f, 0.85f) : W.Gold);
        return button;
    }

    public static string PriceText(string key, CatalogPrice? price)
    {
        if (price is not null) return price.Money + " $  " + price.Diamonds + " \u25C6";
        return CatalogPages.Consumables.Contains(key) ? "supply" : "free";
    }

    public static string BadgeText(CatalogPrice? price) => price switch
    {
        { Bronze: > 0 } => price.Bronze + " bronze badges",
        { Silver: > 0 } => price.Silver + " silver badges",
        { Gold: > 0 } => price.Gold + " gold badges",
        _ => "",
    };

    // Lens pictures draw an iris; the rest take the colour words of the key.
    private static string PicturePath(string key) => key.StartsWith("LENSE_", StringComparison.Ordinal) ? "textureslense/" + key : "catalog/" + key;
}

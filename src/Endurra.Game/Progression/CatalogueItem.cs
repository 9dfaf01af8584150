namespace Endurra.Game.Progression;

/// <summary>
/// The fields an outfit piece and a pet share, in their catalogue order: both catalogues list
/// the same record, with buffs or abilities that are bought level by level.
/// </summary>
public abstract class CatalogueItem
{
    public int id;

    /// <summary>The key saved as worn or selected (and sent to other players for outfits).</summary>
    public string key = "";

    public string name = "";

    /// <summary>Whether the item's row is shown.</summary>
    public bool active;

    public string description = "";

    /// <summary>Base price of one level (ruby for outfits, gold for pets); level L+1 costs priceUpgrade × (L + 1).</summary>
    public int priceUpgrade;

    /// <summary>Outfit slot: "HAT", "GLASSES", "ACCESSORY_NECK", "UNIFORM", "PANTY", "LENSE" or "HAIR".</summary>
    public string type = "";

    /// <summary>Display text of the item's power.</summary>
    public string power = "";

    /// <summary>Empty (or absent) for an ordinary item; otherwise names a special offer.</summary>
    public string specialOffer = "";

    public string texturePreviewLink = "";

    /// <summary>Resource path of the texture or model applied when the piece is worn.</summary>
    public string textureLink = "";

    /// <summary>Buffs of a piece (valueUpgrade is the percentage per level) or a pet's abilities.</summary>
    public List<Stats.WeaponProperty>? listBuff;

    /// <summary>The highest total level: the buff maxima summed.</summary>
    public int getMaxLevel() => Stats.WeaponProperty.SumOfMaxima(listBuff);
}

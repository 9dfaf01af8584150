/*
 * Turns the Items table into KeyItemActionRow entries, so a new personal item needs one more tuple
 * and no new code. Each row's action goes through KeyItemStoryItemRows.Finish, which plays the
 * sounds, completes the quest, sets the fact if one is given, alerts and destroys the item. The
 * key card has its own row because it sets its fact itself.
 */
namespace Endurra.Game.Story;

using static KeyItemManager;

/// <summary>The heroine's personal items: each completes its quest; the key card sets its fact after the alert.</summary>
public static class KeyItemPersonalRows
{
    /// <summary>
    /// Both panty rows name the same quest, so either item completes it and the fact records which
    /// one was taken. A null fact means that only the quest changes.
    /// </summary>
    public static readonly (string item, string quest, string? fact)[] Items =
    [
        ("KeyItem_Mirevas_T_Panty", "Take an extra pair of underwear", "MirevaHasGString"),
        ("KeyItem_Mirevas_Normal_Panty", "Take an extra pair of underwear", "MirevaHasNormalPanties"),
        ("KeyItem_Mirevas_Lipgloss", "Take your lipgloss", null),
        ("KeyItem_Mirevas_School_Bag", "Take your school bag", null),
        ("KeyItem_Box_Of_Tampons", "Take your tampons", null),
        ("KeyItem_Mirevas_ID_Card", "Take your ID Card", null),
        ("KeyItem_Bottle_of_Water", "Grab a bottle of water", null),
        ("KeyItem_Mobile_Phone", "Take your Android Smartphone", null),
        ("KeyItem_Laptop", "Take your Notebook", null),
        ("KeyItem_Schoolbooks", "Take your school books", null),
        ("KeyItem_Mirevas_Keys", "Take your keys", null),
        ("KeyItem_Vanishing_Creme", "Take your vanishing creme", null),
    ];

    public const string KeyCard = "KeyItem_KeyCardLevel1";

    /// <summary>
    /// Items must stay declared above this field: static initialisers run in text order and the
    /// spread reads Items at once, so the other order would find null.
    /// </summary>
    public static readonly KeyItemActionRow[] Rows =
    [
        .. Items.Select(i => new KeyItemActionRow(i.item, null, (m, item) => KeyItemStoryItemRows.Finish(m, item, i.quest, i.fact))),
        new(KeyCard, null, (m, item) =>
        {
            KeyItemStoryItemRows.Finish(m, item, KeycardQuest);
            SetVariable("MirevaHasKeyCardLevel1", true);
        }),
    ];
}

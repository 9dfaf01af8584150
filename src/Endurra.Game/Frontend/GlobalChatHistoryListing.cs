/*
 * Fills the labels of one chat row from a message record and shows the icon of the sender's
 * platform. setMessage does the whole job: it writes the texts, hides the three icons through
 * hideAllImages, then shows at most one. Widgets left unassigned in itemEntry are skipped, so a
 * template may leave some out.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>One message row of the global chat.</summary>
public class GlobalChatHistoryListing : Component
{
    public ItemEntry itemEntry = new();

    public void setMessage(GlobalChatManager.JSONMessage jsonMessage, bool preview)
    {
        var e = itemEntry;
        e.id?.Value = "#" + jsonMessage.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        e.userName?.Value = jsonMessage.Username + "  ";
        // The one HTML entity decoded is the apostrophe, so "don&#039;t" shows as "don't" while
        // other entities stay as sent.
        e.message?.Value = (jsonMessage.Message ?? "").Replace("&#039;", "'", StringComparison.Ordinal);
        e.buttonDownloadImage?.GameObject.SetActive(false);
        e.date?.Value = jsonMessage.Date;
        e.lastSeen?.Value = jsonMessage.LastSeen;
        e.clan?.Value = string.IsNullOrEmpty(jsonMessage.ClanName) ? jsonMessage.ClanAbbreviation : jsonMessage.ClanAbbreviation + " | " + jsonMessage.ClanName;
        hideAllImages();
        // The match is exact and lower-case; an unknown or missing platform gives null and leaves
        // the icons hidden.
        var icon = jsonMessage.OS switch
        {
            "android" => e.imageAndroid,
            "ios" => e.imageIOS,
            "android (fire)" => e.imageAndroidFire,
            _ => null,
        };
        icon?.GameObject.SetActive(true);
    }

    public void hideAllImages()
    {
        itemEntry.imageAndroid?.GameObject.SetActive(false);
        itemEntry.imageIOS?.GameObject.SetActive(false);
        itemEntry.imageAndroidFire?.GameObject.SetActive(false);
    }

    [Serializable]
    public class ItemEntry
    {
        public Text? id, userName, clan, message, date, lastSeen;
        public Image? imageAndroid, imageIOS, imageAndroidFire;
        public Button? buttonDownloadImage;
    }
}

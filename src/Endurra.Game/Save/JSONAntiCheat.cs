namespace Endurra.Game.Save;

/// <summary>Device flags of the story save; this edition only carries them.</summary>
public class JSONAntiCheat
{
    public string antiCheatCode = "";
    public string reallyUniqueDeviceId = "";
    public string randomeDeviceID = "";
    public bool showAds = true;
    public bool gameFrozen = false;
    public bool playerCanPostHighscore = true;

    /// <summary>Called by the story save before each write; nothing to do in this edition.</summary>
    public void doSpecialTreatmentForUniquDeviceIds()
    {
    }
}

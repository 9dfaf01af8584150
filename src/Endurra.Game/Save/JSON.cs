namespace Endurra.Game.Save;

/// <summary>The root save record. Its field names and order are the keys of the save file.</summary>
public class JSON
{
    public JSONAntiCheat jsonAntiCheat = new();
    public JSONAccount jsonAccount = new();
    public JSONChallenge jsonChallenge = new();
    public JSONConfig jsonConfig = new();
    public JSONMirevaTovakCustomization jsonMirevaTovakCustomization = new();
    public JSONEventWeapons jsonEventWeapons = new();
    public JSONHashStats jsonHashStats = new();
}

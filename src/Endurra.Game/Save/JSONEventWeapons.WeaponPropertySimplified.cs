namespace Endurra.Game.Save;

public partial class JSONEventWeapons
{
    /// <summary>One upgraded property of a weapon and its level.</summary>
    public class WeaponPropertySimplified
    {
        public string key = "";
        public int levelCurrent = 0;
    }
}

namespace Endurra.Game.Save;

public partial class JSONMirevaTovakCustomization
{
    /// <summary>One upgraded property of an owned outfit or pet.</summary>
    public class UniformPropertySimplified
    {
        public string KEY = "";
        public int levelCurrent = 1;
    }
}

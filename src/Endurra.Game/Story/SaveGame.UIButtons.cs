using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

public partial class SaveGame
{
    /// <summary>The story HUD's time-scale, submit, lethal and kill cool-down buttons.</summary>
    [Serializable]
    public class UIButtons
    {
        public GameObject? buttonFast;
        public GameObject? buttonNormal;
        public GameObject? buttonSubmit;
        public GameObject? buttonLethal;
        public GameObject? buttonKillCoolDown;
    }
}

/*
 * Groups the HUD's action button references in one serializable object, which UIOptions holds as
 * uIButtons; any reference may be null, so test it before use.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

public partial class UIOptions
{
    /// <summary>The HUD buttons the controller shows, hides and tints.</summary>
    [Serializable]
    public class UIButtons
    {
        public GameObject? buttonSwitchSubmitLethal;
        public Text? textForSwitchSubmitLethal;
        public GameObject? buttonLethal;
        public GameObject? buttonSubmit;
        public GameObject? coolDowKill;
        public GameObject? buttonJump;
    }
}

/*
 * Groups the object references the options menu works on, the main page in one class and its
 * sub-pages in another. Each may be null, and the menu's handlers then skip that control.
 */
using Endurra.Platform.Logging.Screens;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

public partial class OptionsMenuManager
{
    /// <summary>The menu's main page and its controls.</summary>
    [Serializable]
    public class MenuParent
    {
        public GameObject? parentObjects;
        public Slider? sliderSensitivity;
        public Text? textSensitivity;
        public Toggle? toggleDebug;
        /// <summary>
        /// On means VERTICAL_SCHOOTING is false, as the handler stores the opposite.
        /// </summary>
        public Toggle? toggleVerticalScrolling;
        public Toggle? toggleReverseCamera;
        public Toggle? toggleDeleteZombieParts;
        public LogViewerPanel? reporter;
        /// <summary>
        /// Visible only while the yes and no buttons are hidden.
        /// </summary>
        public GameObject? buttonQuit;
        public GameObject? buttonQuitYes;
        public GameObject? buttonQuitNo;
    }

    /// <summary>The three sub-pages.</summary>
    [Serializable]
    public class MenuChild
    {
        public GameObject? childGameSettings;
        public GameObject? childAudioSettings;
        public GameObject? childGraphicSettings;
    }
}

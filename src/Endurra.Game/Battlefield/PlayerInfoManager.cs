/*
 * Keeps the HUD's currency labels and a row per player up to date. doPlayersProgressInit makes the
 * rows and stores each one's labels in a PlayerPro record; later updates find the record by user
 * name or view id and write through those labels. It therefore has to run before updateKill or
 * updatePowerLevel, which do nothing when no record matches.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>The HUD's currency labels and the list of the players in the room with their kills and power level.</summary>
public class PlayerInfoManager : Component
{
    public static PlayerInfoManager? Instance;

    public Information information = new();
    public PlayProgress playProgress = new();

    [Serializable]
    public class Information
    {
        public Text? textGold;
        public Text? textPlatin;
        public Text? textRuby;
        public Text? textBlackGold;
    }

    [Serializable]
    public class PlayProgress
    {
        public Button? buttonShowPlayersList;
        public Text? textButtonLabel;
        public GameObject? VerticalLayoutGroup;
        /// <summary>What the toggle folds away: the panel the rows scroll in, or the rows themselves.</summary>
        public GameObject? listPanel;
        public GameObject? rowTemplate;
        public List<PlayerPro> PlayerPros = new();
    }

    [Serializable]
    public class PlayerPro
    {
        public string userName = "";
        public int kills;
        public Text? myStats;
        public Text? textPowerLevel;
        public int viewID;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so a newer panel that took
        // over in Awake is not lost when an older one goes.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Without a save the labels keep their last text.
    /// </summary>
    public void updateValues()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        Set(information.textGold, save.getGoldFormated());
        Set(information.textPlatin, save.getPlatinFormated());
        Set(information.textRuby, save.getRubyFormated());
        Set(information.textBlackGold, save.getBlackGoldFormated());
    }

    /// <summary>Rebuilds the list; every kill count starts again at 0.</summary>
    public void doPlayersProgressInit(IEnumerable<GameObject> players)
    {
        playProgress.PlayerPros.Clear();
        var container = playProgress.VerticalLayoutGroup;
        // ToList walks a copy, because destroying rows may change the child list during the loop.
        if (container is not null)
            foreach (var row in container.Transform.Children.ToList()) Destroy(row.GameObject);
        var theme = ThemeColorOf.Scene();
        foreach (var player in players)
        {
            var view = player.GetComponent<NetworkView>();
            // A player whose view has no owner gets the local user name. updateKill and
            // removeItemFromSlot search by this same name.
            string name = view?.Owner?.Name ?? AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
            PlayerProgressListing? listing = null;
            if (playProgress.rowTemplate is not null && container is not null)
            {
                var row = Instantiate(playProgress.rowTemplate);
                row.SetActive(true);
                row.Transform.SetParent(container.Transform, false);
                listing = row.GetComponent<PlayerProgressListing>();
                Set(listing?.textPlayersName, name);
                if (theme is { } colour)
                {
                    if (listing?.textPlayersName is { } n) n.Color = colour;
                    if (listing?.textPlayersKills is { } k) k.Color = colour;
                }
            }
            // The record is added even when no row could be made; its labels are then null and
            // kills are still counted. A player without a view is stored under view id 0.
            playProgress.PlayerPros.Add(new PlayerPro
            {
                viewID = view?.ViewId ?? 0, kills = 0, userName = name,
                myStats = listing?.textPlayersKills, textPowerLevel = listing?.textPlayersPowerLevel,
            });
        }
    }

    public void updateKill(string userName)
    {
        // Matching is by name, so records that share a name all count up. A record at 1 goes to 2
        // and its label reads "Kills (2)".
        foreach (var pro in playProgress.PlayerPros.Where(p => p.userName == userName))
        {
            pro.kills++;
            Set(pro.myStats, "Kills (" + pro.kills + ")");
        }
    }

    public void updatePowerLevel(int viewId, long powerLevel)
    {
        foreach (var pro in playProgress.PlayerPros.Where(p => p.viewID == viewId)) Set(pro.textPowerLevel, "の" + powerLevel);
    }

    public void removeItemFromSlot(string userName)
    {
        // Records go first, since the method returns early when there is no container. Rows are
        // then matched by the name their label shows, which doPlayersProgressInit set from the
        // same string.
        playProgress.PlayerPros.RemoveAll(p => p.userName == userName);
        if (playProgress.VerticalLayoutGroup is not { } container) return;
        foreach (var row in container.Transform.Children.ToList())
            if (row.GetComponent<PlayerProgressListing>()?.textPlayersName?.Value == userName) Destroy(row.GameObject);
    }

    public void OnClick_togglePlayersList()
    {
        AudioManager.Instance?.playLightHighPitch();
        if ((playProgress.listPanel ?? playProgress.VerticalLayoutGroup) is not { } list) return;
        // The scale itself is the open or closed state. Folding by scale leaves the rows active,
        // so their labels can still be updated while hidden.
        bool show = list.Transform.LocalScale == Vector3.Zero;
        list.Transform.LocalScale = show ? Vector3.One : Vector3.Zero;
        Set(playProgress.textButtonLabel, show ? "»" : "«");
    }

    /// <summary>
    /// Lets callers pass labels that are not wired up; a null label is skipped.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}

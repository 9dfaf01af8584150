/*
 * Fetches and draws the high-score table, and posts the player's own row. For the table, the
 * paging handlers set the page and the limit, readDataOnceOffset posts them, and IEgetHS passes
 * the parsed reply to render, which rebuilds the rows. For the own row, PostNewScoreChange checks
 * the save's balances and PostSpecialScore sends its figures with a digest over them. Both paths
 * are coroutines started through ServerCall.Post, so the calling method returns before the reply
 * is there.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The shop's high-score table, fetched a page at a time, and the player's own row on the
/// server, posted with where the player is ("Lobby", hosting or joined a room).
/// </summary>
public class LeaderboardManager : Component
{
    /// <summary>
    /// Posted as the last-seen text and also compared in showButtonIfInGame, so changing the word
    /// affects which rows offer the join button.
    /// </summary>
    public const string PresenceLobby = "Lobby";
    public const string PresenceHost = "Host †";
    public const string PresenceJoined = "joined †";
    public const string LoadingName = "loading please wait . . .";
    public static readonly Color OwnRowColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    /// <summary>
    /// Looked up by the index that OnValueChanged_ListSize receives, so the order must match the
    /// choices of the list control.
    /// </summary>
    public static readonly int[] PageSizes = [50, 75, 100, 200, 300];

    /// <summary>
    /// Rows per page, sent as "limit" and used again in render to work out the ranks.
    /// </summary>
    public int databaseLimit = 50;
    /// <summary>
    /// The number of the page, counted from 1, not a count of rows.
    /// </summary>
    public long pageSize = 1;
    public CanvasObjects canvasObjects = new();
    public LeaderboardListing? leaderboardListing;
    public bool offsetHasChanged;

    /// <summary>The manager of the scene, when it has one.</summary>
    public static LeaderboardManager? Find() => GameObject.FindObjectOfType<LeaderboardManager>();

    /// <summary>
    /// Puts up a single placeholder row at once, then asks for the data; render clears that row
    /// when the reply comes. It is added as a headline so that it shows no buttons.
    /// </summary>
    public void readOnceSpecial()
    {
        destroyThemAll();
        addNewEntry("", "", LoadingName, "", "", "", "", "", "", "", "", false, true, null, "", "", "", "", "", "", "", "", "", "", "");
        readDataOnceOffset();
    }

    /// <summary>
    /// Sends the page and limit as they stand, so callers set both before calling.
    /// </summary>
    public void readDataOnceOffset() =>
        ServerCall.Post(this, "getHS", IEgetHS, ("limit", Text(databaseLimit)), ("page", Text(pageSize)));

    public void OnClick_Start()
    {
        AudioManager.Instance?.playLightHighPitch();
        pageSize = 1;
        readDataOnceOffset();
    }

    public void OnClick_Next()
    {
        AudioManager.Instance?.playLightHighPitch();
        offsetHasChanged = true;
        pageSize++;
        readDataOnceOffset();
    }

    public void OnValueChanged_ListSize(int VALUE)
    {
        AudioManager.Instance?.playLightHighPitch();
        // Back to the first page, because the old page number would point at different ranks under
        // the new size.
        pageSize = 1;
        // Index 0 gives 50 rows and index 4 gives 300; an index outside the array gives 75.
        databaseLimit = VALUE >= 0 && VALUE < PageSizes.Length ? PageSizes[VALUE] : 75;
        readDataOnceOffset();
    }

    public IEnumerator IEgetHS(WebRequest request)
    {
        yield return request;
        // An error is only logged and the text is still parsed. When that gives null, the empty
        // object leaves a table with just its headline.
        if (request.Error.Length > 0) Log.Info("getHS: " + request.Error);
        render(ServerReply.Json<JSONLeaders>(request.Text) ?? new JSONLeaders());
    }

    /// <summary>
    /// Rebuilds the whole table: old rows out, headline first, then the entries in the order the
    /// service sent them.
    /// </summary>
    public void render(JSONLeaders jsonLeaders)
    {
        destroyThemAll();
        addNewEntry("#", "Score", "Username", "Power", "Normal", "Nightmare", "Hell", "Date", "Last Seen", "OS", "Version", false, true, null,
            "Tovak's Damage", "Exp", "Total Gold", "Total Jade", "Total Amethyst", "Total BlackGold", "PVP Kills", "PVP Deaths", "Damage",
            "Damage Dec.", "Damage Avg.");
        // Rank of the page's first row: with 50 rows per page, page 3 starts at 50 * 2 + 1 = 101.
        long rank = databaseLimit * (pageSize - 1) + 1;
        foreach (var l in jsonLeaders.jsonLeaders ?? [])
        {
            // Skipped before the rank is counted up, so a null entry leaves no gap in the
            // numbering.
            if (l is null) continue;
            addNewEntry(Text(rank++), l.score, l.user_name, l.power_level, l.difficulty_normal, l.difficulty_nightmare, l.difficulty_hell, l.date,
                l.last_seen, l.os, l.version, false, false, null, l.total_blackgold, l.experience, l.total_gold, l.total_jade, l.total_amethyst,
                l.total_blackgold, l.pvp_kills, l.pvp_deaths, l.dmg, l.dmg_dec, l.dmg_avg);
        }
    }

    /// <summary>
    /// Builds one row from the template. NOT_FIRST_SIBLING set to true moves the row to the top;
    /// false leaves it after the rows already there. A headline row gets texts only, without
    /// working buttons.
    /// </summary>
    public void addNewEntry(string rank, string score, string userName, string userPowerLevel, string dNormal, string dNightmare, string dHell,
        string date, string lastSeen, string os, string version, bool NOT_FIRST_SIBLING, bool thisIsHeadline, EquippedTovakTransfer? record,
        string blackDamage, string exp, string gold, string jade, string amethyst, string blackGold, string pvpkills, string pvpdeaths,
        string dmg, string dmgDec, string dmgAvg)
    {
        resetScroll();
        // Without a template or a container there is nowhere to build, so the entry is dropped
        // silently.
        if (leaderboardListing is null || canvasObjects.container is null) return;
        var row = Instantiate(leaderboardListing, canvasObjects.container);
        // Makes the clone visible even when the template itself is kept inactive.
        row.GameObject.SetActive(true);
        if (NOT_FIRST_SIBLING) row.Transform.SetAsFirstSibling();
        row.setTexts(rank, score, userName, thisIsHeadline ? userPowerLevel : "の" + userPowerLevel, dNormal, dNightmare, dHell, date, lastSeen, os,
            version, blackDamage, exp, gold, jade, amethyst, blackGold, pvpkills, pvpdeaths, dmg, dmgDec, dmgAvg);
        // The own row is recognised by user name alone, so any row with the same name is painted
        // too.
        if (userName == AllStaticMemberVariable.MP_PLAYERS_USER_NAME) row.paint(OwnRowColor);
        if (thisIsHeadline)
        {
            row.buttonJoin?.GameObject.SetActive(false);
            row.buttonPreviewCharacter?.GameObject.SetActive(false);
            // Leaves before the listeners are added, as the headline's buttons are hidden.
            return;
        }
        row.equippedTovakTransfer = record;
        row.buttonPreviewCharacter?.Label?.Value = userName;
        // Decided from the same text that OnClick_Join later splits, so the visible button and the
        // room it leads to come from one value.
        if (row.buttonJoin is not null) showButtonIfInGame(lastSeen, row.buttonJoin);
        row.buttonJoin?.OnClick.AddListener(row.OnClick_Join);
        row.buttonPreviewCharacter?.OnClick.AddListener(row.OnClick_PreviewTovak);
    }

    public void destroyThemAll()
    {
        if (canvasObjects.container is null) return;
        // Works on a copy of the children, as does the loop below, which changes the parent's
        // child list while it runs.
        foreach (var child in canvasObjects.container.Children.ToArray()) Destroy(child.GameObject);
        // Removal waits for the frame's end; the rows built next must not be counted with these.
        foreach (var child in canvasObjects.container.Children.ToArray()) child.SetParent(null, false);
    }

    /// <summary>
    /// Only the exact texts "offline" and "Lobby" hide the button. Any other text shows it, and
    /// OnClick_Join then reports when that text holds no room.
    /// </summary>
    public void showButtonIfInGame(string lastSeen, Button buttonJoin) => buttonJoin.GameObject.SetActive(lastSeen != "offline" && lastSeen != PresenceLobby);

    /// <summary>
    /// Sets the content back to its top by Y alone; X and Z keep their values.
    /// </summary>
    public void resetScroll()
    {
        if (canvasObjects.parent is null) return;
        var p = canvasObjects.parent.LocalPosition;
        canvasObjects.parent.LocalPosition = new Vector3(p.X, 0f, p.Z);
    }

    /// <summary>
    /// Posts the player's real row with the lobby presence, through the same plausibility check as
    /// other posts.
    /// </summary>
    public void OnClick_AddDummy()
    {
        AudioManager.Instance?.playLightHighPitch();
        PostNewScoreChange(PresenceLobby);
    }

    public void doPreview(bool VALUE)
    {
        if (VALUE)
        {
            var left = CounterManager.Instance?.counterManagerCanvas?.canvasSidebarsLeft;
            left?.buttonExitPreview?.GameObject.SetActive(true);
            left?.buttonExitFreeMode?.GameObject.SetActive(true);
        }
        else canvasObjects.FilterBox?.SetActive(true);
    }

    public void hideFilter() => doPreview(true);

    public void ShowFilterBox() => doPreview(false);

    /// <summary>
    /// Returns from the preview to the main menu, brings the filter box up and removes the preview
    /// characters.
    /// </summary>
    public void OnClick_ExitPreviewMode()
    {
        AudioManager.Instance?.playLightHighPitch();
        MainCanvasManager.Instance?.activateMainMenu();
        doPreview(false);
        GameObject.Find(CharacterPreviewManager.ObjectName)?.GetComponent<CharacterPreviewManager>()?.destroyAllPlayers();
    }

    /// <summary>
    /// Switches between free movement and the fixed view. The objects are found by name, so
    /// renaming one in the scene makes its step drop out without an error.
    /// </summary>
    public void OnClicl_DoFreeMode(bool VALUE)
    {
        AudioManager.Instance?.playLightHighPitch();
        if (VALUE) MainCanvasManager.Instance?.showExitFreeModeButton(true);
        GameObject.Find("CanvasCountdown")?.GetComponent<Canvas>()?.Enabled = !VALUE;
        GameObject.Find(CameraManagerStoryMode.ObjectName)?.GetComponent<CameraManagerStoryMode>()?.stealthkill1Camera1?.GameObject.SetActive(!VALUE);
        // Only entering turns the main camera on; leaving does not turn it off.
        if (VALUE) GameObject.Find("MainCamera")?.GetComponent<Camera>()?.Enabled = true;
        // Both flags forbid movement, so they take the opposite of VALUE: entering free mode
        // clears them.
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = !VALUE;
        AllStaticMemberVariable.playerCannotMoveJoystick = !VALUE;
    }

    public void DebugLog(string s) => Log.Info(s);

    public void changeColor(Text text, string a, string b, Color color)
    {
        if (a != b) text.Color = color;
    }

    public void changeColor(Text text, Color color) => text.Color = color;

    /// <summary>Posts the own row, only while the save's currency figures are plausible.</summary>
    public void PostNewScoreChange(string currentState)
    {
        // A failed check sends nothing and tells the caller nothing.
        if (doPlausibleCheck()) PostSpecialScore(currentState);
    }

    /// <summary>
    /// Sends the row without the plausibility check, which is PostNewScoreChange's part.
    /// </summary>
    public void PostSpecialScore(string lastSeen)
    {
        // Needs a loaded save; without one there are no figures and nothing is posted.
        if (SaveGameManager.Instance is not { newJSON: not null } save) return;
        var stats = save.getJSON().jsonHashStats;
        string name = AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        // Each number is turned into text once and used for both the digest and the fields, so the
        // two hold the same characters. The digest also depends on the order in which they are
        // joined.
        string power = Text(save.getPowerLevel()), normal = Text(save.getLevelReachedNormal());
        string nightmare = Text(save.getLevelReachedNightmare()), hell = Text(save.getLevelReachedHell());
        string experience = Text(save.getAllExperienceInK());
        string gold = Text(stats.goldTotal), jade = Text(stats.platinTotal), amethyst = Text(stats.rubyTotal), blackGold = Text(stats.blackGoldTotal);
        string dmg = Text(save.getMaxDmg()), dmgDec = Text(save.getMaxDmgDecapitated()), dmgAvg = Text(save.getMaxDmgAvg());
        // The service recomputes this digest from the same fields; the amethyst total counts twice.
        string digest = AllStaticMemberVariable.doHash(name + power + normal + nightmare + hell + experience + gold + jade + amethyst + amethyst
            + blackGold + dmg + dmgDec + dmgAvg);
        ServerCall.Post(this, "insertNewHS", IEpostHS,
            ("user_phone_id", SaveStorage.Current.DeviceId), ("user_name", name), ("score", "0"), ("power_level", power),
            ("difficulty_normal", normal), ("difficulty_nightmare", nightmare), ("difficulty_hell", hell), ("experience", experience),
            ("total_gold", gold), ("total_jade", jade), ("total_amethyst", amethyst), ("total_blackgold", blackGold),
            ("anti_cheat", digest), ("dmg", dmg), ("dmg_dec", dmgDec), ("dmg_avg", dmgAvg), ("score", "0"),
            ("last_seen", lastSeen), ("version", ApplicationInfo.Version), ("os", AllStaticMemberVariable.getOS()));
    }

    /// <summary>No balance above its lifetime total (black gold is not looked at).</summary>
    public bool doPlausibleCheck()
    {
        // No loaded save counts as not plausible, which stops the post.
        if (SaveGameManager.Instance is not { newJSON: not null } save) return false;
        var stats = save.getJSON().jsonHashStats;
        // Equal values pass: 500 gold with a lifetime total of 500 is accepted, 501 is not. One
        // currency over its total is enough to fail.
        return stats.getGold() <= stats.getGoldTotal() && stats.getPlatin() <= stats.getPlatinTotal() && stats.getRuby() <= stats.getRubyTotal();
    }

    /// <summary>
    /// The reply's text is not used; only an error leaves a trace, in the log.
    /// </summary>
    private static IEnumerator IEpostHS(WebRequest request)
    {
        yield return request;
        if (request.Error is { Length: > 0 } error) Log.Warning("insertNewHS: " + error);
    }

    /// <summary>
    /// Takes long so that int values fit as well, and formats them the same in every locale.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Serializable]
    public class CanvasObjects
    {
        /// <summary>The row container's parent: its height is the scroll.</summary>
        public Transform? parent;

        public Transform? container;
        public GameObject? FilterBox;
    }

    /// <summary>One page of the table as the service sends it.</summary>
    public class JSONLeaders
    {
        public List<JSONLeader> jsonLeaders = new();
    }

    public class JSONLeader
    {
        /// <summary>
        /// The figures stay strings because they are shown as the service wrote them, without
        /// parsing or rounding.
        /// </summary>
        public string user_name = "", score = "", power_level = "", date = "", difficulty_normal = "", difficulty_nightmare = "",
            difficulty_hell = "", experience = "", total_gold = "", total_jade = "", total_amethyst = "", total_blackgold = "", os = "",
            last_seen = "", version = "", pvp_kills = "", pvp_deaths = "", dmg = "", dmg_dec = "", dmg_avg = "";
    }
}

/*
 * Keeps the lobby's labels in step with the save and the room client, and turns a click on a
 * listed room into a join. LobbyNetwork calls refreshEverything through Instance once the lobby is
 * joined, or at an offline start. The refresh copies the power and reached levels from the save
 * into the static MP fields. A join copies the chosen row's map, mode, difficulty, tier and arms
 * into the same statics before it asks the client for the room.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The lobby screen: welcome line, power level, the name of a new room, and the open rooms.</summary>
public class LobbyCanvas : Component
{
    public const string DefaultRoomName = "Play with me";
    public const string TextPowerTooLow = "Your Power Level isn't high enough to join!";

    /// <summary>The account panel's object, which shows the save's account.</summary>
    public const string AccountDataManagerName = "AccountDataManager";

    public static LobbyCanvas? Instance;

    public RoomLayoutGroup? roomLayoutGroup;
    public Text? textUserName;
    public Text? textUserPowerLevel;
    public InputField? inputRoomName;
    /// <summary>The room-naming screen's label, which shows the same name as the field.</summary>
    public Text? nameRoomLabel;
    public Text? textRoomMode;
    public SetArms? setArms;
    public SetMap? setMap;
    public SetDifficulty? setDifficulty;
    public string roomName = DefaultRoomName;
    public string roomNameRandom = "";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Another lobby screen may have put itself in Instance already, so only the object's own
        // registration is cleared.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        roomName = DefaultRoomName;
        // Drawn once in Start and before the first changeInputRoomName, which appends it; presets
        // picked later keep the same number.
        roomNameRandom = AllStaticMemberVariable.getRandomValueFromTo(10000, 99999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        changeInputRoomName(DefaultRoomName);
    }

    public void refreshEverything()
    {
        refreshUsername();
        refreshPowerLevel();
        setArms?.refreshArm();
        setMap?.refreshMap();
        setDifficulty?.refreshDifficulty();
        // The labels and selectors above refresh even without a save manager; the reached levels
        // and the account panel need one.
        if (SaveGameManager.Instance is not { } save) return;
        MP.LEVEL_REACHED_NORMAL = save.getLevelReachedNormal();
        MP.LEVEL_REACHED_NIGHTMARE = save.getLevelReachedNightmare();
        MP.LEVEL_REACHED_HELL = save.getLevelReachedHell();
        if (save.newJSON is not null) GameObject.Find(AccountDataManagerName)?.SendMessage("setAccountData", save.getSimplifiedAccount());
    }

    public void refreshPowerLevel()
    {
        if (SaveGameManager.Instance is not { } save) return;
        long power = save.getPowerLevel();
        // Kept as a static so that OnClickJoinRoom still has a power level to compare when no save
        // manager exists.
        MP.MP_PLAYERS_POWER_LEVEL = power;
        if (RoomNetwork.Current?.Client is { } client) PowerLevel.Give(client);
        if (textUserPowerLevel is not null) textUserPowerLevel.Value = "Your Power Level: " + power + " (パワー)";
        LeaderboardManager.Find()?.PostNewScoreChange(LeaderboardManager.PresenceLobby);
    }

    public void refreshUsername()
    {
        if (RoomNetwork.Current?.Client is { } client) client.PlayerName = AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        if (textUserName is not null) textUserName.Value = "Welcome " + AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
    }

    /// <summary>
    /// roomName keeps the bare preset, while the field and the label show it with the number: "Play
    /// with me" and 48213 give "Play with me #48213".
    /// </summary>
    public void changeInputRoomName(string preset)
    {
        roomName = preset;
        string name = preset + " #" + roomNameRandom;
        if (inputRoomName is not null) inputRoomName.Text = name;
        if (nameRoomLabel is not null) nameRoomLabel.Value = name;
    }

    public void changeRoomMode(string mode)
    {
        MP.MP_ROOM_MODE = mode;
        if (textRoomMode is not null) textRoomMode.Value = mode;
    }

    /// <summary>
    /// Reads the field itself, so what the player typed over the preset counts; without a field the
    /// name is empty.
    /// </summary>
    public string getInputRoomName() => inputRoomName?.Text ?? "";

    /// <summary>Joins a listed room, when the save's power level reaches the room's minimum.</summary>
    public void OnClickJoinRoom(string name)
    {
        foreach (var row in roomLayoutGroup?.Rows ?? [])
        {
            if (row.nameLabel?.Value != name) continue;
            long power = SaveGameManager.Instance?.getPowerLevel() ?? MP.MP_PLAYERS_POWER_LEVEL;
            // Equal is enough: a power of 500 enters a room with minimum 500, while 499 gets the
            // message and sound and returns before this row's settings are copied or the join is
            // asked for.
            if (power < row.minimumPowerLevel)
            {
                MotionTextManager.Instance?.instentiateTextWithMotion2D(TextPowerTooLow);
                AudioManager.Instance?.errorSound();
                return;
            }
            LeaderboardManager.Find()?.PostNewScoreChange(LeaderboardManager.PresenceJoined + name);
            // The room's map decides the mode, not the room's mode property.
            MP.SELECTED_MAP = row.map;
            // Every map other than the deathmatch map counts as co-op.
            MP.MP_ROOM_MODE = row.map == SetMap.DeathmatchMap ? MP.MODE_TYPE_DEATHMATCH : MP.MODE_TYPE_CO_COP;
            setMap?.initMaps();
            setMap?.logicSelectMap(row.map);
            MP.SELECTED_DIFFICULTY = row.difficulty;
            MP.SELECTED_TIER = row.tier;
            MP.SELECTED_ARMS = row.arms;
            row.SetUsable(false);
        }
        var client = RoomNetwork.Current?.Client;
        if (client is not null) PowerLevel.Give(client);
        // The null test comes first, so JoinRoom runs only on an existing client; a missing client
        // and a refused join both end in the log line alone.
        if (client is null || !client.JoinRoom(name)) Log.Info("Join room failed");
    }
}

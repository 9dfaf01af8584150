/*
 * Keeps the lobby's rows in step with the service by marking and sweeping. Receive finds or makes
 * a row for each listed room, fills it and sets its updated mark. OnRoomListUpdated then destroys
 * the unmarked rows, clears the marks for the next round, and tints and lifts the deathmatch rows.
 */
using Endurra.Game.Player;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The lobby's room list: a row per listed room, kept in step with the service's list; deathmatch rooms first.</summary>
public class RoomLayoutGroup : RoomCallbacksBehaviour
{
    public const string ModeDeathmatch = "DEATHMATCH";

    /// <summary>Makes an empty row under the list.</summary>
    public Func<Transform, RoomListing>? makeRow;

    private readonly List<RoomListing> _rows = new();

    public IReadOnlyList<RoomListing> Rows => _rows;

    public override void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (var room in rooms) Receive(room);
        // ToList takes a copy, because removing from _rows while enumerating it would throw.
        foreach (var stale in _rows.Where(r => !r.updated).ToList())
        {
            _rows.Remove(stale);
            EngineObject.Destroy(stale.GameObject);
        }
        foreach (var row in _rows) row.updated = false;
        var lightBlue = MotionTextManager.Instance?.myColors.colorLightBlue;
        // Each row is moved to the very top in turn, so going backwards keeps their order: A and B
        // are moved as B, then A, and end as A, B.
        foreach (var row in _rows.Where(r => r.RoomModeText?.Value == ModeDeathmatch).Reverse().ToList())
        {
            if (lightBlue is { } colour && row.GetComponent<Platform.Ui.Image>() is { } background) background.Color = colour;
            row.Transform.SetAsFirstSibling();
        }
    }

    private void Receive(RoomInfo room)
    {
        var row = _rows.FirstOrDefault(r => r.RoomName == room.Name);
        if (row is null)
        {
            // Without a row maker a new room is skipped; rows that already exist are still
            // refreshed.
            if (makeRow is null) return;
            row = makeRow(Transform);
            row.SetUsable(room.PlayerCount < room.MaxPlayers);
            _rows.Add(row);
        }
        row.RoomName = room.Name;
        var p = room.CustomProperties;
        string mode = p.Get(MP.TYPE_MODE, "");
        // A property the room lacks reads as 0 or empty text; with no mode the room is shown as a
        // non-deathmatch one.
        int difficulty = p.Get(MP.TYPE_DIFFICULTY, 0), map = p.Get(MP.TYPE_MAP, 0), mpl = p.Get(MP.TYPE_POWER_LEVEL, 0);
        string arms = p.Get(MP.TYPE_ARMS, ""), tier = p.Get(MP.TYPE_TIER, "");
        Set(row.nameLabel, room.Name);
        Set(row.RoomModeText, mode);
        Set(row.RoomTierText, "  " + "Tier: " + tier);
        Set(row.RoomArmsText, "Arms: " + arms + "  ");
        Set(row.RoomMinimumPowerLevel, "の" + mpl + "  ");
        Set(row.RoomDifficultyText, "  " + "Difficulty: " + difficulty);
        Set(row.RoomMapText, "Map: " + map);
        Set(row.RoomCurrentPlayer, "  " + "Player : " + room.PlayerCount + "/" + room.MaxPlayers);
        bool deathmatch = mode == ModeDeathmatch;
        row.RoomTierText?.GameObject.SetActive(!deathmatch);
        row.RoomDifficultyText?.GameObject.SetActive(!deathmatch);
        (row.map, row.difficulty, row.minimumPowerLevel, row.tier, row.arms) = (map, difficulty, mpl, tier, arms);
        // At 4 of 4 players the row loses its room name, so the next update finds no match, makes
        // a new row and sweeps this one away.
        bool full = room.PlayerCount >= room.MaxPlayers;
        if (full)
        {
            row.RoomName = RoomListing.TextFull;
            Set(row.nameLabel, RoomListing.TextFull);
        }
        row.SetUsable(!full);
        row.updated = true;
    }

    private static void Set(Platform.Ui.Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }
}

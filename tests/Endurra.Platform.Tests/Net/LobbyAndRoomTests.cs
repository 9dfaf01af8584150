/*
 * Checks how rooms are listed, joined, refused, handed over and counted, with several named peers
 * on one test bed. A test gets peers from `InLobby`, `Creator` and `Joiner`, acts through a peer's
 * `Client`, then pumps until the effect shows in another peer's room, list or event log. Requests
 * answer at once only whether they were taken up; the outcome arrives later, so an assertion
 * placed before its pump would read old state. Each test builds and disposes its own bed, so names
 * such as `r1` can repeat.
 */
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class LobbyAndRoomTests
{
    /// <summary>
    /// Sets seven custom properties but names six in `LobbyProperties`. The one left out, `secret`,
    /// must stay off the room list yet be readable by members. Keep the order of the names, because
    /// the lobby test compares the listed keys in sequence.
    /// </summary>
    private static RoomOptions BattleRoom(int maxPlayers = 6)
    {
        var options = new RoomOptions
        {
            MaxPlayers = maxPlayers,
            LobbyProperties = new[] { "mode", "difficulty", "map", "arms", "tier", "mpl" },
        };
        options.CustomProperties["mode"] = "CO-OP";
        options.CustomProperties["difficulty"] = 730;
        options.CustomProperties["map"] = 2;
        options.CustomProperties["arms"] = "Light";
        options.CustomProperties["tier"] = "Hell";
        // Read by the server as the lowest power level a joiner may have; 0 lets Bea in although
        // these tests give her none.
        options.CustomProperties["mpl"] = 0;
        options.CustomProperties["secret"] = 5L;
        return options;
    }

    [Fact]
    public void The_lobby_lists_visible_rooms_with_their_lobby_properties_and_follows_changes()
    {
        using var bed = new MultiPeerBed();
        var watcher = bed.InLobby("Watcher");
        var ana = bed.Creator("Ana", "Play with me #12345", BattleRoom());
        // Made before the pump below, which waits for exactly one row, so a list that also showed
        // this room would time out.
        bed.Creator("Hidden", "hidden", new RoomOptions { MaxPlayers = 4, IsVisible = false });

        bed.PumpUntil(() => watcher.LastRoomList.Count == 1, "the room is listed");
        var row = watcher.LastRoomList.Single();
        Assert.Equal("Play with me #12345", row.Name);
        Assert.Equal((1, 6, true), (row.PlayerCount, row.MaxPlayers, row.IsOpen));
        Assert.Equal(new[] { "mode", "difficulty", "map", "arms", "tier", "mpl" }, row.CustomProperties.Keys);
        Assert.Equal("CO-OP", row.CustomProperties["mode"]);
        Assert.Equal(730, row.CustomProperties["difficulty"]);
        Assert.Equal("Hell", row.CustomProperties.Get("tier", ""));
        Assert.False(row.CustomProperties.ContainsKey("secret"));

        var bea = bed.Joiner("Bea", "Play with me #12345");
        // An empty list yields null, which is not equal to 2, so pumping goes on; two rows would
        // make `SingleOrDefault` throw.
        bed.PumpUntil(() => watcher.LastRoomList.SingleOrDefault()?.PlayerCount == 2, "the count follows a join");

        ana.Client.CurrentRoom!.IsOpen = false;
        // The lobby list and the member's room are updated by separate messages, so both are
        // awaited.
        bed.PumpUntil(() => watcher.LastRoomList.SingleOrDefault()?.IsOpen == false && !bea.Client.CurrentRoom!.IsOpen,
            "the closed flag is listed and reaches the members");

        ana.Client.CurrentRoom!.IsVisible = false;
        bed.PumpUntil(() => watcher.LastRoomList.Count == 0, "a hidden room leaves the list");

        // Both flags in one request: the second does not go out with the first one's old value.
        ana.Client.CurrentRoom!.SetFlags(true, true);
        // The room left the list but lived on with its members, which is why it can come back.
        bed.PumpUntil(() => watcher.LastRoomList.SingleOrDefault()?.IsOpen == true, "the reopened room is listed again");
        // `True:True` cannot be left over from the earlier changes, as `IsOpen` was false after
        // each of them. The watcher's list proves nothing about the members, so they get their own
        // wait.
        bed.PumpUntil(() => bea.Has("OnRoomFlagsChanged:True:True") && ana.Has("OnRoomFlagsChanged:True:True"), "every member hears the confirmed flags");
        Assert.Equal((true, true), (bea.Client.CurrentRoom!.IsOpen, bea.Client.CurrentRoom.IsVisible));
    }

    [Fact]
    public void Members_see_the_room_its_properties_and_each_other()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1", BattleRoom());
        var bea = bed.Joiner("Bea", "r1");
        // Bea being in the room does not mean Ana has been told; without this wait Ana's log could
        // still lack its fourth event.
        bed.PumpUntil(() => ana.Has("OnPlayerJoined:Bea"), "Ana hears of Bea");

        // Whole logs are compared, so an extra, missing or reordered event fails. Bea gets no
        // `OnPlayerJoined` for Ana, who was there before her.
        Assert.Equal(new[] { "OnConnected", "OnCreatedRoom", "OnJoinedRoom", "OnPlayerJoined:Bea" }, ana.Events);
        Assert.Equal(new[] { "OnConnected", "OnJoinedRoom" }, bea.Events);
        var room = bea.Client.CurrentRoom!;
        Assert.Equal(("r1", 6, 2), (room.Name, room.MaxPlayers, room.PlayerCount));
        Assert.Equal(new[] { "Ana", "Bea" }, room.Players.Select(p => p.Name));
        Assert.Equal("Ana", room.MasterClient!.Name);
        Assert.Equal(5L, room.CustomProperties["secret"]);
        Assert.Equal("Bea", bea.Client.LocalPlayer.Name);
        Assert.True(bea.Client.LocalPlayer.IsLocal);
        Assert.Equal((true, false), (ana.Client.IsMasterClient, bea.Client.IsMasterClient));
        // Actor numbers follow the order of entry: the creator has 1, the first joiner 2.
        Assert.Equal(2, bea.Client.LocalPlayer.ActorNumber);
    }

    [Fact]
    public void Unknown_taken_full_and_closed_rooms_are_refused_with_a_reason()
    {
        using var bed = new MultiPeerBed();
        // Two places, taken by Ana and Bea, make this the full room.
        var ana = bed.Creator("Ana", "duo", new RoomOptions { MaxPlayers = 2 });
        bed.Joiner("Bea", "duo");
        var closer = bed.Creator("Cid", "closed");
        closer.Client.CurrentRoom!.IsOpen = false;
        // The close has to be confirmed before Dan asks, or his join could find the room still
        // open.
        bed.PumpUntil(() => !closer.Client.CurrentRoom!.IsOpen, "the room closes");
        var dan = bed.InLobby("Dan");

        // The requests are lambdas so that each goes out only on its turn and `Refusal` then
        // belongs to that row. Every row expects a different event, so a plain `Has` cannot match
        // an earlier one.
        var cases = new (Func<bool> Ask, string Event, RoomRefusal Code, string Text)[]
        {
            (() => dan.Client.JoinRoom("nowhere"), "OnJoinRoomFailed:RoomNotFound", RoomRefusal.RoomNotFound, "nowhere"),
            (() => dan.Client.JoinRoom("duo"), "OnJoinRoomFailed:RoomFull", RoomRefusal.RoomFull, "full"),
            (() => dan.Client.JoinRoom("closed"), "OnJoinRoomFailed:RoomClosed", RoomRefusal.RoomClosed, "closed"),
            (() => dan.Client.CreateRoom("duo", new RoomOptions()), "OnCreateRoomFailed:RoomNameTaken", RoomRefusal.RoomNameTaken, "exists"),
        };
        foreach (var (ask, expected, code, text) in cases)
        {
            // True means the request was sent, not that it was granted.
            Assert.True(ask());
            bed.PumpUntil(() => dan.Has(expected), expected);
            Assert.Equal(code, dan.Refusal!.Value.Code);
            Assert.Contains(text, dan.Refusal.Value.Message);
            Assert.False(dan.Client.InRoom);
            // A refusal leaves Dan in the lobby, ready for the next row.
            Assert.Equal(ClientState.JoinedLobby, dan.Client.State);
        }

        Assert.True(dan.Client.JoinOrCreateRoom("fresh", new RoomOptions { MaxPlayers = 3 }));
        bed.PumpUntil(() => dan.Client.InRoom, "Dan makes his own room");
        Assert.Equal(3, dan.Client.CurrentRoom!.MaxPlayers);
        // Already in a room, Dan is turned down by his own client at once, with no event to wait
        // for.
        Assert.False(dan.Client.JoinRoom("duo"));
        Assert.Equal(2, ana.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void The_server_refuses_a_joiner_whose_power_level_is_below_the_room_minimum_however_it_asks()
    {
        using var bed = new MultiPeerBed();
        var options = new RoomOptions { MaxPlayers = 4 };
        options.CustomProperties["mpl"] = 50;
        bed.Creator("Ana", "strong", options);
        var dan = bed.InLobby("Dan");

        // No level at all, then 49, one below the minimum of 50. `JoinOrCreateRoom` finds the room
        // existing, so it fails as a join, not as a creation.
        var cases = new (long? Power, Func<bool> Ask, string Event)[]
        {
            (null, () => dan.Client.JoinRoom("strong"), "OnJoinRoomFailed:BelowRoomMinimum"),
            (49L, () => dan.Client.JoinRoom("strong"), "OnJoinRoomFailed:BelowRoomMinimum"),
            (49L, () => dan.Client.JoinOrCreateRoom("strong", new RoomOptions()), "OnJoinRoomFailed:BelowRoomMinimum"),
        };
        foreach (var (power, ask, expected) in cases)
        {
            // Starts from an empty set so that no level carries over from the row before.
            dan.Client.PlayerProperties = new RoomProperties();
            if (power is { } p) dan.Client.PlayerProperties.Set("mpl", p);
            // All rows expect the same event, so `Has` would already be true from the first; only
            // a higher count proves a new refusal.
            int before = dan.Events.Count(e => e == expected);
            Assert.True(ask());
            bed.PumpUntil(() => dan.Events.Count(e => e == expected) > before, expected);
            Assert.Contains("mpl 50", dan.Refusal!.Value.Message);
            Assert.False(dan.Client.InRoom);
        }

        // The minimum itself is enough: 50 passes where 49 did not.
        dan.Client.PlayerProperties.Set("mpl", 50);
        Assert.True(dan.Client.JoinRoom("strong"));
        bed.PumpUntil(() => dan.Client.InRoom, "Dan, strong enough now, joins");
    }

    [Fact]
    public void When_the_master_leaves_the_oldest_remaining_member_takes_over()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var cid = bed.Joiner("Cid", "r1");

        Assert.True(ana.Client.LeaveRoom());
        bed.PumpUntil(() => bea.Has("OnMasterClientSwitched:Bea") && cid.Has("OnMasterClientSwitched:Bea") && ana.Has("OnLeftRoom"),
            "Bea is master");

        // Leaving a room ends with a fresh `OnConnected`, and the client is back at the master
        // state, not in a lobby.
        Assert.Equal(new[] { "OnLeftRoom", "OnConnected" }, ana.Events.TakeLast(2));
        Assert.Equal(ClientState.ConnectedToMaster, ana.Client.State);
        Assert.True(bea.Client.IsMasterClient);
        Assert.False(cid.Client.IsMasterClient);
        Assert.Equal("Bea", cid.Client.CurrentRoom!.MasterClient!.Name);
        Assert.True(cid.Has("OnPlayerLeft:Ana"));

        // The role moves on in order of entry, so Cid, the last one left, must get it next.
        Assert.True(bea.Client.LeaveRoom());
        bed.PumpUntil(() => cid.Has("OnMasterClientSwitched:Cid"), "Cid is master");
        Assert.True(cid.Client.IsMasterClient);
    }

    [Fact]
    public void Only_the_master_changes_the_flags_and_players_in_rooms_are_counted_server_wide()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        bed.Creator("Cid", "r2");
        var watcher = bed.InLobby("Watcher");

        bea.Client.CurrentRoom!.IsOpen = false;
        // Bea's marker follows her request, so once Ana has it the server has dealt with the
        // request and an open room means it was ignored.
        bed.Settle(bea, ana);
        Assert.True(ana.Client.CurrentRoom!.IsOpen);

        // Ana, Bea and Cid are in rooms, two in `r1` and one in `r2`; the watcher in the lobby is
        // the fourth player.
        bed.PumpUntil(() => watcher.Client.CountOfPlayersInRooms == 3 && watcher.Client.CountOfPlayers == 4, "the counts arrive");
        Assert.Equal(3, bed.Server.PlayersInRooms);
        Assert.Equal(2, bed.Server.RoomCount);
    }
}

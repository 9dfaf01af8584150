/*
 * Moves the client between disconnected, connecting and connected, and reports each outcome
 * through the room callbacks. Connect only starts an attempt; the transport's connect event is
 * passed on to the transport, and the server's welcome message is what makes the client connected.
 * Every transport loss ends in OnTransportDisconnected, which clears the room and tells a failed
 * attempt from a dropped connection by the state it finds. Offline mode reaches the connected
 * state with no transport traffic.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.Platform.Net;

public sealed partial class RoomClient
{
    private bool _offline;

    /// <summary>
    /// Offline, the client acts as if connected and master of its own rooms: calls to all or to the
    /// master run here, calls to the others go nowhere, nothing is sent. Switch it while disconnected.
    /// </summary>
    public bool OfflineMode
    {
        get => _offline;
        set
        {
            // Setting the current value again changes nothing, so the room is kept and no callback
            // is queued.
            if (value == _offline) return;
            if (_transport is not null && State != ClientState.Disconnected)
            {
                Log.Warning("[room client] offline mode can only change while disconnected");
                return;
            }
            _offline = value;
            ClearRoom();
            if (value)
            {
                State = ClientState.ConnectedToMaster;
                Later(nameof(IRoomCallbacks.OnConnected), c => c.OnConnected());
            }
            else
            {
                State = ClientState.Disconnected;
            }
        }
    }

    /// <summary>Connects to the server of <see cref="Settings"/>; false when the request could not be made.</summary>
    public bool ConnectUsingSettings(string gameVersion) => Connect(Settings.Host, Settings.Port, gameVersion);

    /// <summary>
    /// True means only that an attempt has begun; success or failure arrives later as OnConnected
    /// or OnConnectionFailed. When it returns false, State is unchanged and this method raises no
    /// callback.
    /// </summary>
    public bool Connect(string host, int port, string gameVersion)
    {
        if (OfflineMode)
        {
            Log.Warning("[room client] not connecting: offline mode is on");
            return false;
        }
        if (State != ClientState.Disconnected) return false;
        GameVersion = gameVersion;
        // Each attempt gets a new transport, built with the timeout that Settings holds now, so
        // the previous one is released first.
        _transport?.Dispose();
        _transport = new ClientTransport(Settings.DisconnectTimeoutMs);
        if (!_transport.Connect(host, port, new ConnectRequest(WireLimits.ProtocolVersion, gameVersion, _playerName)))
        {
            Log.Warning($"[room client] could not start a connection to {host}:{port}");
            return false;
        }
        State = ClientState.Connecting;
        Log.Info($"[room client] connecting to {host}:{port} with game version {gameVersion}");
        return true;
    }

    /// <summary>
    /// Online, this only asks the transport to close; State and the room change when
    /// OnTransportDisconnected runs.
    /// </summary>
    public void Disconnect()
    {
        if (OfflineMode)
        {
            OfflineMode = false;
            Later(nameof(IRoomCallbacks.OnDisconnected), c => c.OnDisconnected(DisconnectCause.ClientRequest));
            return;
        }
        _transport?.Disconnect();
    }

    /// <summary>
    /// State stays Connecting here, so a connection lost before the welcome is still reported as a
    /// failed attempt.
    /// </summary>
    private void OnTransportConnected() => _transport?.OnConnected();

    private void OnWelcome(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        UserId = reader.ReadInt32();
        var stats = ServerStats.Read(ref reader);
        // Leftover bytes throw before the counts and State are updated, though UserId has already
        // been set by then.
        reader.ExpectEnd();
        ApplyStats(stats);
        State = ClientState.ConnectedToMaster;
        Log.Info($"[room client] connected as user {UserId}");
        Raise(nameof(IRoomCallbacks.OnConnected), c => c.OnConnected());
    }

    private void OnTransportDisconnected(DisconnectReason reason, byte[] refusalData)
    {
        // Must be read before State is overwritten below, as it decides which callback is raised.
        // Room, State and room list are reset first, so handlers see a disconnected client, the
        // state Connect requires.
        bool wasConnecting = State == ClientState.Connecting;
        ClearRoom();
        State = ClientState.Disconnected;
        RoomList = Array.Empty<RoomInfo>();
        if (wasConnecting)
        {
            var (cause, message) = FailureOf(reason, refusalData);
            Log.Warning($"[room client] connection failed: {cause}: {message}");
            Raise(nameof(IRoomCallbacks.OnConnectionFailed), c => c.OnConnectionFailed(cause, message));
            return;
        }
        // Reached only after a welcome. A timeout here gives DisconnectCause.Timeout, while the
        // same reason during an attempt becomes ServerUnreachable in FailureOf.
        var disconnectCause = reason switch
        {
            DisconnectReason.DisconnectPeerCalled => DisconnectCause.ClientRequest,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ServerClosed,
            DisconnectReason.Timeout => DisconnectCause.Timeout,
            _ => DisconnectCause.NetworkError,
        };
        Log.Info($"[room client] disconnected: {disconnectCause}");
        Raise(nameof(IRoomCallbacks.OnDisconnected), c => c.OnDisconnected(disconnectCause));
    }

    /// <summary>
    /// The refusal data is read only when the server rejected the request; the other reasons get a
    /// fixed text chosen from the reason alone.
    /// </summary>
    private static (ConnectFailureCause, string) FailureOf(DisconnectReason reason, byte[] refusalData)
    {
        if (reason == DisconnectReason.ConnectionRejected)
        {
            try
            {
                var refusal = ConnectRefusal.Read(refusalData);
                return (refusal.Cause, refusal.Message);
            }
            catch (WireFormatException)
            {
                // A refusal that does not parse still yields a cause and a message, so
                // OnConnectionFailed is raised either way.
                return (ConnectFailureCause.InvalidRequest, "The server refused the connection.");
            }
        }
        return reason is DisconnectReason.ConnectionFailed or DisconnectReason.Timeout
            ? (ConnectFailureCause.ServerUnreachable, "The server did not answer.")
            : (ConnectFailureCause.NetworkError, $"The connection failed ({reason}).");
    }

    private void ApplyStats(ServerStats stats)
    {
        CountOfPlayers = stats.Players;
        CountOfPlayersInRooms = stats.PlayersInRooms;
    }
}

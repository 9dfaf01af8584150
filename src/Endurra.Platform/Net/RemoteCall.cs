namespace Endurra.Platform.Net;

/// <summary>
/// One delivered remote call. <see cref="Sender"/> is stamped by the server, never taken from the
/// sending peer, so a handler can check that a peer acts only for its own player.
/// </summary>
public sealed record RemoteCall(RoomPlayer Sender, int ViewId, string MethodName, object[] Arguments);

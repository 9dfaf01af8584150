using Endurra.Platform.Net;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The player's power level as the room server sees it: sent with every room request.</summary>
public static class PowerLevel
{
    public static void Give(RoomClient client) => client.PlayerProperties.Set(MP.TYPE_POWER_LEVEL, MP.MP_PLAYERS_POWER_LEVEL);
}

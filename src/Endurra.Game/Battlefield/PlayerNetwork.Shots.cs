/*
 * Passes the own shots' calls on to the room: RelayShots subscribes to the aiming component, and
 * RelayShot picks the manager's send method by call name.
 */
using Endurra.Game.Player;
using Endurra.Platform.Logging;

namespace Endurra.Game.Battlefield;

public partial class PlayerNetwork
{
    /// <summary>The own shots' calls go to the room: the sound, the blood, the barrels and the deathmatch hits.</summary>
    private void RelayShots(AimingDynamicManager? aiming)
    {
        if (aiming is null) return;
        // Removing first keeps a single subscription when this runs again for the same component.
        aiming.RemoteCall -= RelayShot;
        aiming.RemoteCall += RelayShot;
    }

    private void RelayShot(string call, object[] arguments)
    {
        // Arguments are unboxed by position, so their types must match exactly: a double as damage
        // would throw.
        switch (call)
        {
            case "RPC_DoShootingSound": doShootingSound((int)arguments[0]); break;
            case "RPC_DoHitAndBloodSmoke": doSplatterEffect((int)arguments[0]); break;
            case "RPC_DoExplosive": DoExplosive((int)arguments[0]); break;
            case "sendDamageToOtherVantellePlayer":
                sendDamageToOtherVantellePlayer((string)arguments[0], (string)arguments[1], (int)arguments[2], (float)arguments[3]);
                break;
            default: Log.Warning("[player network] no room call for the shot's " + call); break;
        }
    }
}

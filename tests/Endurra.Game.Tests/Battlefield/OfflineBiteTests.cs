/*
 * Checks that a zombie's bite takes life from its target when no room is joined, and that the
 * remote call which would announce the bite leaves no warning in the log.
 */
using Endurra.Game.Battlefield;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class OfflineBiteTests
{
    [Fact]
    public void Without_a_room_network_a_bite_hurts_the_player_and_its_remote_call_is_dropped_quietly()
    {
        using var fx = new ZombieFixture();
        var manager = new GameObject("PlayerNetwork");
        manager.AddComponent<NetworkView>();
        manager.AddComponent<PlayerNetwork>();
        var player = new GameObject("Player_TovaksGuest").AddComponent<PlayerLife>();
        var zombie = fx.Spawn();
        zombie.GetComponent<AICharacterControlZombie>()!.SetTarget(player.Transform);

        zombie.GetComponent<ThirdPersonCharacterZombie>()!.DoEatLogic("AttackEat");

        // Exactly one bite lands: starting from a full life of 1, the player loses damageHit once.
        Assert.Equal(1f - player.damageHit, player.playersLife);
        Assert.DoesNotContain(fx.Game.Logs.Warnings, l => l.Contains("RPC_PlayerHasBeenBitByAZombie"));
    }
}

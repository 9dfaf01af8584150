/*
 * Starts the first battlefield with a given arms class and checks that the weapon set holds
 * purchased weapons only and that the network client got the send rates of that class.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class WeaponSetTests
{
    [Theory]
    [InlineData("Plus", 8, 4)]
    [InlineData("Light", 14, 7)]
    public void The_set_keeps_only_the_own_weapons_and_the_arms_class_picks_the_send_rates(string arms, int sendRate, int serializationRate)
    {
        using var host = new GameTestHost();
        var network = RoomNetwork.Install(host.Engine);
        // Set before the scene starts, because the rates are chosen while the battlefield comes
        // up.
        AllStaticMemberVariable.MP_CLASS.SELECTED_ARMS = arms;
        GameScenes.StartAt(host.Engine, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        host.Host.Step(3);

        // Falls back to a search by component when the set is not found under "players".
        var set = GameObject.Find("players/___WEAPONS___(Clone)") ?? GameObject.FindObjectOfType<DestroyWeaponsThatIdontPossess>()!.GameObject;
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        var offered = set.Transform.Children.Select(c => c.Name).ToList();
        Assert.NotEmpty(offered);
        Assert.All(offered, key => Assert.True(carrier.isWeaponPurchased(key), key));
        // At least one weapon must be unowned, or the check above would pass without anything
        // having been removed.
        Assert.Contains(AllStaticMemberVariable.WeaponKeys, key => !carrier.isWeaponPurchased(key));
        Assert.Equal((sendRate, serializationRate), (network.Client.SendRate, network.Client.SerializationRate));
    }
}

/*
 * Checks whom the aiming ray finds when players shoot at each other: the shooter's own body is
 * passed over, and another player is returned without a body part. The scene has to be loaded
 * first, because isDeathMatchLoaded must be true before the rifle aims.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class DeathmatchAimingTests
{
    [Fact]
    public void In_a_deathmatch_the_ray_skips_the_shooter_and_finds_the_other_player_without_naming_a_part()
    {
        using var host = new GameTestHost();
        // The scene is registered with an empty builder, as only its being loaded matters here.
        host.Engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4, () => { });
        host.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4);
        host.Step();
        Assert.True(AllStaticMemberVariable.isDeathMatchLoaded());

        var shooter = Heroine.Build();
        var other = Heroine.Build();
        other.Transform.Position = new Vector3(0f, 0f, 5f);
        var rifle = new GameObject("Pointer").AddComponent<RaycastRifle>();
        // The ray starts half a unit behind the shooter, so it crosses her before it reaches the
        // other player at 5.
        rifle.Transform.Position = new Vector3(0f, 1.2f, -0.5f);
        rifle.shooter = shooter;
        host.Step();
        rifle.Aim();
        Assert.Same(other, rifle.NPCtoDestroyParent());
        Assert.Null(rifle.NPCBodyPartToDestroy());

        // With no shooter set, the same ray stops at the nearer body, which proves that it was
        // really in the way.
        rifle.shooter = null;
        rifle.Aim();
        Assert.Same(shooter, rifle.NPCtoDestroyParent());
    }
}

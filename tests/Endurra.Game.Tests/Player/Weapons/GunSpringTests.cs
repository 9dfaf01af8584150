/*
 * Turns a body and checks that the gunSpring mount is displaced, stays within 0.3 and settles
 * again.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class GunSpringTests
{
    [Fact]
    public void A_turn_swings_the_mount_behind_it_within_its_limit_and_it_comes_back_to_rest()
    {
        using var host = new GameTestHost();
        var body = new GameObject("playerController");
        var mount = new GameObject("gunSpring").AddComponent<gunSpring>();
        mount.yrotator = body.Transform;
        mount.xrotator = body.Transform;
        // The mount sees the unturned body first, so the 30 degrees arrive as a change.
        host.Step();
        body.Transform.LocalEulerAngles = new(0f, 30f, 0f);
        host.Step(3);
        Assert.True(mount.yposition > 0f, "the guns lag behind a turn to the right");
        Assert.InRange(mount.yposition, -0.3f, 0.3f);
        host.StepSeconds(10f);
        // The offsets must reach exactly zero, not merely approach it; the resulting angle is
        // compared to three decimals.
        Assert.Equal((0f, 0f), (mount.yposition, mount.xposition));
        Assert.Equal(0f, mount.Transform.LocalEulerAngles.Y, 3);
    }
}

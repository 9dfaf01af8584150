/*
 * Runs the mannequin demo through one whole round: the walk around the wall, the fall at the goal
 * with blood, the clearing of the body and the arrival of a new walker. The loop gathers facts
 * frame by frame until the first fall, and the longer run after it lets the demo start over. The
 * assertions come last and use the values saved on the way.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class MannequinDemoTests
{
    [Fact]
    public void The_mannequin_walks_around_the_wall_falls_at_the_goal_with_blood_and_starts_again()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        MannequinDemo.Build();
        var director = GameObject.FindObjectOfType<MannequinDemoDirector>()!;
        var wall = new Bounds(MannequinDemo.WallCenter, MannequinDemo.WallSize);
        bool enteredWall = false;
        int walkingFrames = 0;
        Vector3 fellAt = default;

        // Stops at the first fall; the limit of 700 frames, 14 seconds, keeps a stuck walker from
        // running for ever.
        for (int i = 0; i < 700 && director.Falls == 0; i++)
        {
            host.Step();
            var walker = director.Current!;
            // The sample point is lifted half a unit above the walker's position so that it is
            // tested inside the wall's height and not at its foot.
            if (wall.Contains(walker.Transform.Position + Vector3.UnitY * 0.5f)) enteredWall = true;
            if (walker.GetComponent<NavMeshAgent>()!.Velocity.Length() > 0.5f) walkingFrames++;
            if (director.Fallen) fellAt = walker.Transform.Position;
        }
        host.Step(25);
        int bloodSeen = director.Blood!.ParticleCount;
        var fallen = director.Current!;
        // The ragdoll state and the blood count are read now because the 300 steps that follow
        // clear this body away.
        bool ragdoll = fallen.GetComponent<MannequinBody>()!.IsRagdoll;
        host.Step(300);

        Assert.Equal(1, director.Falls);
        Assert.False(enteredWall);
        // Only frames faster than 0.5 units a second were counted; 100 of them at 0.02 seconds
        // make the two seconds.
        Assert.True(walkingFrames > 100, "it walked for more than two seconds");
        Assert.True(Vector3.Distance(fellAt, MannequinDemo.Goal) < 0.3f, $"fell at {fellAt}");
        Assert.True(ragdoll);
        Assert.True(fallen.IsDestroyed, "the fallen body is cleared away");
        Assert.True(bloodSeen > 20);
        Assert.NotSame(fallen, director.Current);
        Assert.False(director.Fallen);
        Assert.NotEmpty(host.Engine.Systems.Get<ParticleRegistry>().CollectViews());
    }
}

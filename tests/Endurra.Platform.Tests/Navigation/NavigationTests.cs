/*
 * Tests path finding and agent movement in a small headless scene. WalledFloor builds the floor
 * and wall and bakes the mesh, Agent adds a walker, and the tests set destinations, step the host
 * and look at positions. The mesh reflects the scene at the time of the bake, so a test that adds
 * geometry bakes again before using it. Distances and step counts are tied to the 0.02 s frame and
 * the speed of 3 m/s.
 */
using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Navigation;

[Collection(GlobalState.Collection)]
public class NavigationTests
{
    /// <summary>A 20 x 20 m floor with a 6 m wall across the middle between the start and the goal.</summary>
    private static EngineTestHost WalledFloor()
    {
        // At 0.02 s a step, 400 steps make 8 s, in which an agent at 3 m/s can cover up to 24 m.
        var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.02f });
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Name = "Floor";
        // The cube is 1 m thick and centred at -0.5, so its top lies at y = 0. The wall spans x -3
        // to 3, y 0 to 2 and z -0.5 to 0.5.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.Name = "Wall";
        wall.Transform.Position = new Vector3(0, 1, 0);
        wall.Transform.LocalScale = new Vector3(6, 2, 1);
        NavMesh.Bake(new NavMeshBakeSettings { CellSize = 0.25f, AgentRadius = 0.4f });
        return host;
    }

    private static NavMeshAgent Agent(Vector3 position, string name = "Walker")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        // Same radius as in the bake, so the margin the mesh keeps from walls fits the agent.
        agent.Radius = 0.4f;
        return agent;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Agent_walks_around_the_wall_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        using var host = WalledFloor();
        var agent = Agent(new Vector3(0, 0, -4));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(0, 0, 4);
        var wallCollider = GameObject.Find("Wall")!.GetComponent<Collider>()!;
        bool crossedWall = false;

        agent.SetDestination(goal);
        // SetDestination only files the request; the path is worked out during a later step.
        Assert.True(agent.PathPending);
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            // The agent's position is at floor level, on the wall's lower face. Raising it by 1 m
            // tests the middle of the wall's height.
            if (wallCollider.Bounds.Contains(agent.Transform.Position + Vector3.UnitY)) crossedWall = true;
        }

        Assert.False(agent.PathPending);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // A straight path has two corners, start and end, so a third means at least one turn.
        Assert.True(agent.Path.Corners.Length >= 3, "the path turns around the wall");
        Assert.False(crossedWall);
        float distance = Vector3.Distance(agent.Transform.Position, goal);
        Assert.InRange(distance, stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.InRange(agent.RemainingDistance, 0f, stoppingDistance + 0.01f);
        if (stoppingDistance == 0f) Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Desired_velocity_points_at_the_first_corner_and_the_agent_faces_its_way()
    {
        using var host = WalledFloor();
        var agent = Agent(new Vector3(0, 0, -4));
        agent.SetDestination(new Vector3(0, 0, 4));

        host.Step(10);

        var toCorner = Vector3.Normalize(agent.SteeringTarget - agent.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(agent.DesiredVelocity), toCorner), 2);
        // A dot product above 0.7 means facing within about 45 degrees of the movement, which
        // leaves room for a turn still in progress.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > 0.7f);
        Assert.True(agent.RemainingDistance > 8f, "the way around is longer than the 8 m straight line");
    }

    [Fact]
    public void Stopped_agent_stays_put_and_walks_on_when_released()
    {
        using var host = WalledFloor();
        var agent = Agent(new Vector3(-8, 0, -8));
        agent.SetDestination(new Vector3(8, 0, -8));
        host.Step(20);

        agent.IsStopped = true;
        // These 30 steps let the agent come to rest; only the following 10 are measured.
        host.Step(30);
        var held = agent.Transform.Position;
        host.Step(10);
        bool stood = Vector3.Distance(held, agent.Transform.Position) < 1e-3f;
        agent.IsStopped = false;
        // 350 steps allow 21 m, enough for the 16 m route.
        host.Step(350);

        Assert.True(stood);
        Assert.Equal(8f, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void Two_agents_crossing_head_on_do_not_walk_through_each_other()
    {
        using var host = WalledFloor();
        var a = Agent(new Vector3(-6, 0, 6), "A");
        var b = Agent(new Vector3(6, 0, 6), "B");
        a.SetDestination(new Vector3(6, 0, 6));
        b.SetDestination(new Vector3(-6, 0, 6));
        float closest = float.MaxValue;

        for (int i = 0; i < 400; i++)
        {
            host.Step();
            // Measured after each step, since the final positions would not show that the two had
            // passed through each other. The limit is 0.4 + 0.4 - 0.05 = 0.75 m.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest >= a.Radius + b.Radius - 0.05f, $"closest approach {closest}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(6, 0, 6)) < 0.3f);
        Assert.True(Vector3.Distance(b.Transform.Position, new Vector3(-6, 0, 6)) < 0.3f);
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.5f, "at the foot of a desk")]
    [InlineData(0f, 4f, 3.6f, "seated amid a block of desks, the floor 2 m off")]
    public void An_agent_switched_on_beside_desk_tops_walks_off_on_the_floor(float deskAhead, float width, float depth, string where)
    {
        using var host = WalledFloor();
        // Desk tops are walkable surfaces of their own, a step too high to climb from the floor.
        var desk = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // The top is at 0.38 + 0.76 / 2 = 0.76 m. In the first case the desk covers z -5 to -4.5,
        // so the agent starts right at its edge; in the second it covers x 4 to 8 and z -6.8 to
        // -3.2, with the agent in the middle.
        desk.Transform.Position = new Vector3(6, 0.38f, -5 + deskAhead);
        desk.Transform.LocalScale = new Vector3(width, 0.76f, depth);
        NavMesh.Bake(new NavMeshBakeSettings { CellSize = 0.25f, AgentRadius = 0.4f });
        var agent = Agent(new Vector3(6, 0, -5));
        agent.SetDestination(new Vector3(6, 0, -9));
        float highest = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            // The highest point of the whole walk is kept, so even a brief climb onto the desk
            // fails the test.
            highest = MathF.Max(highest, agent.Transform.Position.Y);
        }
        Assert.True(highest < 0.1f, where + ": it never stands on a desk top (highest " + highest + ")");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, -9)) < 0.3f, where + ": it walks to the goal");
    }

    [Fact]
    public void Unreachable_goal_gives_a_partial_path_and_off_area_points_are_sampled_to_the_nearest_ground()
    {
        using var host = WalledFloor();
        // Despite its name this is a slab level with the floor. It starts at x = 28 while the
        // floor ends at x = 10, so no path can join them.
        var pit = GameObject.CreatePrimitive(PrimitiveType.Cube);
        pit.Transform.Position = new Vector3(30, -0.5f, 0);
        pit.Transform.LocalScale = new Vector3(4, 1, 4);
        NavMesh.Bake(new NavMeshBakeSettings { CellSize = 0.25f });
        var path = new NavMeshPath();

        bool found = NavMesh.CalculatePath(new Vector3(0, 0, -4), new Vector3(30, 0, 0), NavMesh.AllAreas, path);
        bool sampled = NavMesh.SamplePosition(new Vector3(0, 0.3f, 0), out var hit, 3f);

        // A partial path still counts as found; only the status tells that the goal was not
        // reached.
        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.Corners[^1].X > 9f, "the partial path ends at the edge nearest the goal");
        Assert.True(sampled);
        // The sampled point is inside the wall, whose faces are at z = ±0.5, and the agent radius
        // pushes walkable ground further out.
        Assert.True(MathF.Abs(hit.Position.Z) > 0.8f, "the nearest walkable ground is beside the wall");
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    [Fact]
    public void Agent_that_is_switched_off_takes_no_destination_and_a_warp_puts_it_down_at_once()
    {
        using var host = WalledFloor();
        var agent = Agent(new Vector3(-5, 0, -5));
        host.Step();

        agent.Enabled = false;
        bool tookDestination = agent.SetDestination(Vector3.Zero);
        agent.Enabled = true;
        bool warped = agent.Warp(new Vector3(5, 3, 5));

        Assert.False(tookDestination);
        Assert.True(warped);
        // No step runs after the warp, so the position must change within the call, and the height
        // of 3 is brought down to the floor.
        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
    }

    [Fact]
    public void A_crowd_planned_together_gets_the_same_paths_as_one_by_one()
    {
        using var host = WalledFloor();
        // Six columns and four rows, x from -8 to 7 and z from -8 to -3.5: the whole crowd starts
        // on the far side of the wall from the goal.
        var agents = Enumerable.Range(0, 24).Select(i => Agent(new Vector3(-8 + (i % 6) * 3f, 0, -8 + (i / 6) * 1.5f), "Z" + i)).ToArray();
        host.Step();
        var goal = new Vector3(1, 0, 5);

        foreach (var agent in agents) agent.SetDestination(goal);
        // Planning is called directly instead of through a step, so the agents have not moved and
        // NextPosition is still the start for the single queries below.
        host.Engine.Systems.Get<NavigationSystem>().PlanPendingPaths(agents);

        foreach (var agent in agents)
        {
            var alone = new NavMeshPath();
            NavMesh.CalculatePath(agent.NextPosition, goal, NavMesh.AllAreas, alone);
            Assert.Equal(alone.Corners, agent.Path.Corners);
            Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        }
    }
}

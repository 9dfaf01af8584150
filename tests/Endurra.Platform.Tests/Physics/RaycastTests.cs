/*
 * Checks rays, sphere casts and overlap queries against boxes at known places: what is hit, in
 * which order, at what distance, and how layers and triggers filter the result. Most tests share
 * ThreeBoxes, a row along z whose front faces lie at 4.5, 9.5 and 14.5, and look from the origin
 * along +z. No test steps the scene, so each query must see colliders as their transforms and
 * flags stand at that moment.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Physics;

[Collection(GlobalState.Collection)]
public class RaycastTests
{
    private static (GameObject Near, GameObject Middle, GameObject Far) ThreeBoxes()
    {
        // Listed far to near so that creation order cannot stand in for distance.
        var far = PhysicsScene.Box(new Vector3(0, 0, 15), name: "Far");
        var near = PhysicsScene.Box(new Vector3(0, 0, 5), name: "Near");
        var middle = PhysicsScene.Box(new Vector3(0, 0, 10), name: "Middle");
        return (near, middle, far);
    }

    [Fact]
    public void Ray_hits_the_nearest_box_with_point_normal_and_distance()
    {
        using var scene = new PhysicsScene();
        var (near, _, _) = ThreeBoxes();

        Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        // The normal faces back toward the ray's origin, so it points along -z for a ray that
        // travels along +z.
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a hit box: its moves take a shorter way through the search tree
    public void A_collider_turned_in_place_by_its_transform_is_found_where_it_now_lies(bool trigger)
    {
        using var scene = new PhysicsScene();
        // A bar along x, then turned a quarter about y without moving: it now lies along z.
        var bar = PhysicsScene.Box(new Vector3(0, 0, 5), new Vector3(4, 0.2f, 0.2f), "Bar");
        bar.GetComponent<BoxCollider>()!.IsTrigger = trigger;
        PhysicsScene.Box(new Vector3(0, 0, -20), name: "Elsewhere"); // so the search tree has branches to skip
        // The bar first covers x = -2 to 2 at z = 5, where this ray crosses it at x = 1.5. After
        // the turn it covers z = 3 to 7 and is only 0.2 wide in x, so this ray misses and the one
        // at z = 6.5 hits.
        var across = new Ray(new Vector3(1.5f, 0, 0), Vector3.UnitZ);
        var along = new Ray(new Vector3(-5, 0, 6.5f), Vector3.UnitX);
        // The mask -1 has every bit set and so lets all layers through. Asking for triggers is
        // needed by the row that makes the bar one, which a default query would pass over.
        bool Hits(Ray ray, out RaycastHit hit) => Endurra.Platform.Physics.Physics.Raycast(ray, out hit, float.PositiveInfinity, -1, QueryTriggerInteraction.Collide);
        Assert.True(Hits(across, out _));
        Assert.False(Hits(along, out _));

        bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        Assert.False(Hits(across, out _));
        Assert.True(Hits(along, out var hit));
        Assert.Same(bar.GetComponent<BoxCollider>(), hit.Collider);
        // The ray starts at x = -5 and the turned bar's side is at x = -0.1, hence 4.9.
        Assert.Equal(4.9f, hit.Distance, 3);

        // And moved aside: the old place is empty.
        var down = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Hits(down, out _));
        bar.Transform.Position = new Vector3(30, 0, 5);
        Assert.False(Hits(down, out _));
        Assert.True(Hits(new Ray(new Vector3(30, 0, 0), Vector3.UnitZ), out _));
    }

    /// <summary>
    /// The rows start the ray above, on and just below the floor's top at y = 0. Starting on the
    /// surface counts as a hit when the ray points into it, while a ray that points away or begins
    /// inside must find nothing.
    /// </summary>
    [Theory]
    [InlineData(1e-2f, -1f, true)]
    [InlineData(1e-4f, -1f, true)] // the physics engine's own tolerance
    [InlineData(5e-5f, -1f, true)]
    [InlineData(0f, -1f, true)]
    [InlineData(5e-5f, 1f, false)] // pointing away
    [InlineData(-5e-4f, -1f, false)] // from inside
    public void A_ray_that_starts_on_a_surface_still_meets_it(float height, float upOrDown, bool hits)
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        var origin = new Vector3(0.3f, height, -0.2f);
        var direction = new Vector3(0f, upOrDown, 0f);

        bool first = Endurra.Platform.Physics.Physics.Raycast(origin, direction, out var hit, 1f);
        // The single and the collecting query must agree on hit or miss and on distance, also for
        // starts very close to the surface.
        var all = Endurra.Platform.Physics.Physics.RaycastAll(origin, direction, 1f);

        Assert.Equal(hits, first);
        Assert.Equal(hits ? 1 : 0, all.Length);
        // In the rows that miss, there is no hit to examine and the array is empty, so all[0]
        // would throw.
        if (!hits) return;
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(MathF.Max(origin.Y, 0f), hit.Distance, 4);
        Assert.Equal(0f, hit.Point.Y, 4);
        Assert.Equal(hit.Distance, all[0].Distance, 4);
    }

    [Theory]
    [InlineData(false, false, "Near")]
    [InlineData(true, false, "Middle")]
    [InlineData(false, true, "Middle")]
    public void Mask_and_triggers_decide_which_box_is_hit(bool nearOnOtherLayer, bool nearIsTrigger, string expected)
    {
        using var scene = new PhysicsScene();
        var (near, _, _) = ThreeBoxes();
        if (nearOnOtherLayer) near.Layer = 8;
        near.GetComponent<BoxCollider>()!.IsTrigger = nearIsTrigger;
        // All bits are set but bit 8, so only a box on layer 8 is filtered out. The ray then goes
        // on to Middle, as it does when Near is a trigger and the query takes its default.
        int mask = ~(1 << 8);

        Assert.True(Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask));

        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void Triggers_are_hit_only_when_asked()
    {
        using var scene = new PhysicsScene();
        var (near, _, _) = ThreeBoxes();
        near.GetComponent<BoxCollider>()!.IsTrigger = true;

        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var skipping);
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var asking, 100f, Endurra.Platform.Physics.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
        // The switch is static and changes later queries that do not choose for themselves, so it
        // comes after the first two. Their results then show the default and the explicit argument
        // on their own.
        Endurra.Platform.Physics.Physics.QueriesHitTriggers = true;
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var global);

        Assert.Equal("Middle", skipping.Collider.Name);
        Assert.Equal("Near", asking.Collider.Name);
        Assert.Equal("Near", global.Collider.Name);
    }

    [Fact]
    public void Ray_all_returns_every_hit_nearest_first_within_the_distance()
    {
        using var scene = new PhysicsScene();
        ThreeBoxes();

        var hits = Endurra.Platform.Physics.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 12f);

        // Far's front face at 14.5 lies beyond the limit of 12. ThreeBoxes creates Far first and
        // Near before Middle, so nearest-first order has to come from the distances.
        Assert.Equal(new[] { "Near", "Middle" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 4.5f, 9.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Theory]
    [InlineData(4, new[] { "Near", "Middle", "Far" })]
    [InlineData(2, new[] { "Near", "Middle" })] // a short buffer keeps the nearest
    public void Ray_into_a_buffer_writes_the_nearest_hits_first(int room, string[] expected)
    {
        using var scene = new PhysicsScene();
        ThreeBoxes();
        var buffer = new RaycastHit[room];

        int count = Endurra.Platform.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer, 100f);

        // The buffer of 4 receives three hits, and Take(count) leaves out the slot that was not
        // written. The buffer of 2 must drop Far, although that box was created first.
        Assert.Equal(expected, buffer.Take(count).Select(h => h.Collider.Name));
    }

    [Fact]
    public void Short_ray_misses_and_ray_from_inside_a_box_skips_it()
    {
        using var scene = new PhysicsScene();
        ThreeBoxes();

        // The ray's length of 4 ends short of Near's face at 4.5. The second ray starts at Near's
        // centre, passes out through it unreported and meets Middle.
        Assert.False(Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f));
        Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out var hit));
        Assert.Equal("Middle", hit.Collider.Name);
    }

    [Fact]
    public void A_moved_or_removed_collider_is_seen_at_once_without_a_step()
    {
        using var scene = new PhysicsScene();
        var (near, middle, _) = ThreeBoxes();

        near.Transform.Position = new Vector3(5, 0, 5);
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var afterMove);
        // Only the collider is disabled, not its object, and that alone must take Middle out of
        // the next query.
        middle.GetComponent<BoxCollider>()!.Enabled = false;
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var afterDisable);

        Assert.Equal("Middle", afterMove.Collider.Name);
        Assert.Equal("Far", afterDisable.Collider.Name);
    }

    [Fact]
    public void A_collider_moved_with_its_parent_after_a_query_is_seen_by_the_next_query()
    {
        using var scene = new PhysicsScene();
        var (near, _, _) = ThreeBoxes();
        var holder = new GameObject("Holder");
        // The holder is at the origin, so Near's world position is unaffected by being parented.
        near.Transform.SetParent(holder.Transform);

        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var before);
        // Repeating the query with nothing changed lets any remembered state settle. The parent
        // then moves while Near's own local values stay untouched, so the next query must pick up
        // the inherited motion.
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var unchanged);
        holder.Transform.Position = new Vector3(5, 0, 0);
        Endurra.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var afterParentMoved);

        Assert.Equal(("Near", "Near", "Middle"), (before.Collider.Name, unchanged.Collider.Name, afterParentMoved.Collider.Name));
    }

    [Fact]
    public void Sphere_cast_reports_the_surface_it_meets_and_overlap_finds_only_near_colliders()
    {
        using var scene = new PhysicsScene();
        ThreeBoxes();

        Assert.True(Endurra.Platform.Physics.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));
        // This sphere covers z = 5.2 to 7.2 and Near ends at 5.5, so they overlap by 0.3 although
        // Near's centre is 1.2 away: the box's extent counts, not its centre. Middle begins only
        // at 9.5.
        var overlaps = Endurra.Platform.Physics.Physics.OverlapSphere(new Vector3(0, 0, 6.2f), 1f);

        Assert.Equal("Near", hit.Collider.Name);
        // The distance is how far the sphere's centre travels, 4.5 - 0.5 = 4, while the hit point
        // lies on the box's surface at 4.5.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(4.5f, hit.Point.Z, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);
        Assert.Equal(new[] { "Near" }, overlaps.Select(c => c.Name));
    }
}

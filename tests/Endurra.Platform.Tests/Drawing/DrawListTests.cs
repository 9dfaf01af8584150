/*
 * Checks how DrawList turns the renderers of an engine into batches: what is culled, what shares a
 * batch, the drawing order, and the detail, lights and texture offset chosen. Shape creates
 * objects in the test host, Build passes the host's renderers to one DrawList, and the tests then
 * read its batches and counters. The list is kept between builds, so some tests build twice to see
 * what changes. The host is global state, hence the collection.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

[Collection(GlobalState.Collection)]
public class DrawListTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so the host exists before the constructor body adds the
    /// camera.
    /// </summary>
    private readonly EngineTestHost _host = new();
    private readonly Camera _camera;
    private readonly DrawList _list = new();

    public DrawListTests()
    {
        // At the origin looking along +z.
        _camera = new GameObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without a material the renderer keeps the one it starts with, so such shapes can share a
    /// batch.
    /// </summary>
    private static MeshRenderer Shape(PrimitiveType type, Vector3 at, Material? material = null)
    {
        var go = new GameObject(type.ToString());
        go.Transform.Position = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = type;
        if (material is not null) renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Rebuilds the same list, so a second call in a test also shows what happens to batches of the
    /// first.
    /// </summary>
    private void Build(float time = 0f, IReadOnlyList<LightView>? lights = null) => _list.Build(_camera, _host.Engine.Renderers, time, lights);

    [Fact]
    public void Renderers_out_of_view_are_culled_and_hidden_ones_not_considered()
    {
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 5f));
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, -5f));
        Shape(PrimitiveType.Cube, new Vector3(50f, 0f, 5f));
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 5000f));
        Shape(PrimitiveType.Cube, new Vector3(0f, 1f, 5f)).Enabled = false;
        Shape(PrimitiveType.Cube, new Vector3(0f, 2f, 5f)).GameObject.SetActive(false);
        var otherLayer = Shape(PrimitiveType.Cube, new Vector3(0f, 3f, 5f));
        otherLayer.GameObject.Layer = 5;
        // Masks out layer 5 alone, so the cube on that layer is not considered.
        _camera.CullingMask = ~(1 << 5);

        Build();

        // The cubes behind, far to the side and 5000 m away count as culled. The disabled,
        // inactive and masked ones appear in neither number.
        Assert.Equal((1, 3), (_list.Drawn, _list.Culled));
        // One cube: six faces of two triangles.
        Assert.Equal(12, _list.Triangles);
    }

    [Fact]
    public void One_batch_per_mesh_and_texture_with_each_renderer_in_its_own_colours()
    {
        var red = new Material("Red", Color.Red) { EmissionColor = new Color(0.2f, 0f, 0f) };
        var blue = new Material("Blue", Color.Blue);
        var textured = new Material("Crate") { MainTexture = new Texture2D(2, 2) };
        Shape(PrimitiveType.Capsule, new Vector3(-1f, 0f, 6f), red);
        Shape(PrimitiveType.Capsule, new Vector3(1f, 0f, 6f), blue);
        Shape(PrimitiveType.Capsule, new Vector3(0f, 0f, 6f), textured);
        Shape(PrimitiveType.Sphere, new Vector3(0f, 2f, 6f), red);

        Build();

        // Untextured capsules, the textured capsule and the sphere. Red and blue share a batch
        // because colour and emission belong to the instance.
        Assert.Equal(3, _list.Batches.Count);
        var capsules = Assert.Single(_list.Batches, b => b.Mesh == PrimitiveType.Capsule && b.Texture is null);
        // Sorted by red before comparing, so the order of instances within the batch does not
        // matter here.
        Assert.Equal(new[] { Color.Red, Color.Blue }, capsules.Instances.Select(i => i.Color).Order(new ByRed()).ToArray());
        Assert.Contains(capsules.Instances, i => i.Emission == new Color(0.2f, 0f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 6f), capsules.Instances.Single(i => i.Color == Color.Blue).World.Translation);
        Assert.Single(_list.Batches, b => b.Texture == textured.MainTexture);
        Assert.Equal(2 * PrimitiveMeshes.Get(PrimitiveType.Capsule).TriangleCount, capsules.Triangles);
    }

    [Fact]
    public void A_texture_with_a_clear_pixel_draws_blended_and_turns_opaque_again_once_filled()
    {
        var see = new Texture2D(2, 2, "see-through");
        see.Fill(Color.White);
        see.SetPixel(1, 1, Color.Clear);
        see.Apply();
        Shape(PrimitiveType.Sphere, new Vector3(0f, 0f, 5f), new Material("Hair") { MainTexture = see });

        Build();
        // The material is opaque; the one clear pixel in its texture is what makes the batch
        // blended.
        Assert.True(_list.Batches.Single().Transparent);

        see.Fill(Color.White);
        see.Apply();
        Build();
        // Looks only at a batch that holds instances, so one emptied by the second build would not
        // disturb the check.
        Assert.False(_list.Batches.Single(b => b.Instances.Count > 0).Transparent);
    }

    [Fact]
    public void Opaque_batches_come_first_near_to_far_then_blended_ones_far_to_near()
    {
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.5f));
        // Both pairs are added in the opposite of the order expected below, so keeping the order
        // of creation would fail.
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 3f), glass);
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 9f), glass);
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 8f));
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 4f));

        Build();

        // Blended shapes must follow the opaque ones and run far to near, since each is mixed with
        // what is already drawn behind it.
        Assert.Equal(new[] { false, true }, _list.Batches.Select(b => b.Transparent).ToArray());
        Assert.Equal(new[] { 4f, 8f }, _list.Batches[0].Instances.Select(i => i.Depth).ToArray());
        Assert.Equal(new[] { 9f, 3f }, _list.Batches[1].Instances.Select(i => i.Depth).ToArray());
    }

    [Fact]
    public void A_mirrored_renderer_gets_a_batch_whose_faces_turn_the_other_way()
    {
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 5f));
        // A negative scale on one axis reverses the winding of the triangles, so this cube cannot
        // share a batch with the plain one although mesh and material match.
        Shape(PrimitiveType.Cube, new Vector3(1f, 0f, 5f)).Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        Build();

        // Sorting puts false first, so the test does not depend on which batch comes first.
        Assert.Equal(new[] { false, true }, _list.Batches.Select(b => b.Mirrored).Order().ToArray());
    }

    [Fact]
    public void Each_renderer_knows_the_local_lights_that_reach_it_and_large_ones_are_marked()
    {
        var lamp = new LightView(LightType.Point, new Vector3(0f, 0f, 5f), Vector3.UnitZ, Color.White, 2f, -1f);
        var other = new LightView(LightType.Point, new Vector3(0f, 0.5f, 12f), Vector3.UnitZ, Color.White, 2f, -1f);
        Shape(PrimitiveType.Sphere, new Vector3(0f, 0f, 6f));
        Shape(PrimitiveType.Sphere, new Vector3(10f, 0f, 20f));
        Shape(PrimitiveType.Plane, new Vector3(0f, -1f, 8f));

        // The position in this array decides the bit in LightMask: lamp is bit 0, other is bit 1.
        Build(lights: new[] { lamp, other });

        // The sphere at z = 6 is 1 m from lamp but 6 m from other, so only bit 0 is set.
        var near = Assert.Single(_list.Batches, b => b.Mesh == PrimitiveType.Sphere && b.LightMask == 1);
        Assert.Equal(6f, near.Instances.Single().World.Translation.Z);
        Assert.Single(_list.Batches, b => b.Mesh == PrimitiveType.Sphere && b.LightMask == 0);
        var ground = Assert.Single(_list.Batches, b => b.Mesh == PrimitiveType.Plane);
        Assert.True(ground.Large);
        // Both lights reach the plane: 1 + 2 = 3.
        Assert.Equal(3, ground.LightMask);
        Assert.False(near.Large);
    }

    [Fact]
    public void Panning_scrolls_the_main_texture_along_u_with_time()
    {
        var blade = new Material("Blade") { MainTextureOffset = new Vector2(0.25f, 0.5f), MainTextureScale = new Vector2(2f, 1f) };
        Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 5f), blade);

        Build(time: 3f);
        // Scale comes first, then offset. Without a panning value, time has no effect.
        Assert.Equal(new Vector4(2f, 1f, 0.25f, 0.5f), _list.Batches[0].Instances[0].UvTransform);

        blade.SetFloat(Material.Panning, 0.5f);
        Build(time: 3f);
        // 0.25 + 0.5 * 3 = 1.75, of which only the fraction 0.75 is kept; v does not move.
        Assert.Equal(new Vector4(2f, 1f, 0.75f, 0.5f), _list.Batches[0].Instances[0].UvTransform);
        Build(time: 3.5f);
        // 0.25 + 0.5 * 3.5 = 2, which wraps to 0.
        Assert.Equal(0f, _list.Batches[0].Instances[0].UvTransform.Z, 5);
    }

    [Fact]
    public void Renderers_a_few_dozen_pixels_across_are_drawn_coarse_and_a_few_pixels_across_rough()
    {
        // A forearm-sized capsule, 27 cm long, on a 720-pixel-high screen: 42 pixels at 4 m, 17 at 10 m, 6 at 30 m.
        var near = Shape(PrimitiveType.Capsule, new Vector3(0f, 0f, 4f));
        var middle = Shape(PrimitiveType.Capsule, new Vector3(0f, 0f, 10f));
        var far = Shape(PrimitiveType.Capsule, new Vector3(0f, 0f, 30f));
        var pillar = Shape(PrimitiveType.Capsule, new Vector3(0f, 0f, 30f));
        near.Transform.LocalScale = middle.Transform.LocalScale = far.Transform.LocalScale = new Vector3(0.08f, 0.135f, 0.08f);
        // About 3 m tall, so some 62 pixels at 30 m. It stands as far away as the small capsule,
        // which shows that size on the screen decides the detail, not distance.
        pillar.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);

        Build();

        // Near capsule and pillar share the full-detail batch, nearest first.
        Assert.Equal(new[] { 4f, 30f }, _list.Batches.Single(b => b.Detail == 0).Instances.Select(i => i.World.Translation.Z).ToArray());
        Assert.Equal(10f, _list.Batches.Single(b => b.Detail == 1).Instances.Single().World.Translation.Z);
        var rough = _list.Batches.Single(b => b.Detail == 2);
        Assert.Equal(30f, rough.Instances.Single().World.Translation.Z);
        // The triangle count must come from the rough mesh, not the full one.
        Assert.Equal(PrimitiveMeshes.Get(PrimitiveType.Capsule, 2).TriangleCount, rough.Triangles);
    }

    [Fact]
    public void A_batch_nothing_uses_any_more_is_dropped()
    {
        var crate = Shape(PrimitiveType.Cube, new Vector3(0f, 0f, 5f));
        Shape(PrimitiveType.Sphere, new Vector3(0f, 0f, 5f));
        Build();
        crate.Enabled = false;
        Build();
        // Single fails if the cube's batch remains in the list, even without instances.
        Assert.Equal(PrimitiveType.Sphere, Assert.Single(_list.Batches).Mesh);
    }

    private sealed class ByRed : IComparer<Color>
    {
        /// <summary>
        /// Comparing b with a sorts the highest red first, so Color.Red precedes Color.Blue.
        /// </summary>
        public int Compare(Color a, Color b) => b.R.CompareTo(a.R);
    }
}

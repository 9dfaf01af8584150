/*
 * Checks that a material's named floats have a default, and that a renderer's own material can be
 * changed without touching the shared one it came from.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

[Collection(GlobalState.Collection)]
public class MaterialTests
{
    [Fact]
    public void Named_floats_read_0_until_set_and_a_renderers_own_copy_keeps_them_apart()
    {
        using var host = new EngineTestHost();
        var shared = new Material("Blade");
        Assert.Equal((0f, false), (shared.GetFloat(Material.Panning), shared.HasFloat(Material.Panning)));
        shared.SetFloat(Material.Panning, 1f);
        var renderer = new GameObject("Saw").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        // Going through Material instead of SharedMaterial gives the renderer its own copy.
        // Writing 0 also shows that HasFloat tells a stored 0 from an unset one.
        renderer.Material.SetFloat(Material.Panning, 0f);

        Assert.Equal(1f, shared.GetFloat(Material.Panning));
        Assert.Equal(0f, renderer.Material.GetFloat(Material.Panning));
        Assert.True(renderer.Material.HasFloat(Material.Panning));
    }
}

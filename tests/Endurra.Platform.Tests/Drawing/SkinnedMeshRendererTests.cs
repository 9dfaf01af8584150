/*
 * Checks how a SkinnedMeshRenderer shares its material slots with the part renderers added to it,
 * and what becomes of that sharing when the body is copied. Body builds a small hierarchy, and
 * RendererOf and Part find the matching objects in it or in a copy. Most checks compare
 * references: a part follows its slot because both hold the same Material object, and copies stay
 * apart because they hold different ones.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

/// <summary>One renderer for a body of part meshes: slots drive the parts, and every copy owns its slots.</summary>
[Collection(GlobalState.Collection)]
public class SkinnedMeshRendererTests
{
    // A body: "Body/BodyMesh" holds the renderer, two arms draw with slot 0 ("COSTUME"), the head with slot 1 ("FACE").
    private static GameObject Body()
    {
        var root = new GameObject("Model");
        var holder = new GameObject("Body");
        holder.Transform.SetParent(root.Transform, false);
        var mesh = new GameObject("BodyMesh");
        mesh.Transform.SetParent(holder.Transform, false);
        var renderer = mesh.AddComponent<SkinnedMeshRenderer>();
        renderer.SetMaterials([new Material("COSTUME", Color.Blue), new Material("FACE", Color.White)]);
        foreach (var (name, slot) in new[] { ("LeftArm", 0), ("RightArm", 0), ("Head", 1) })
        {
            var part = new GameObject(name);
            part.Transform.SetParent(root.Transform, false);
            // The slot is an index into the list given to SetMaterials above.
            renderer.AddPart(part.AddComponent<MeshRenderer>(), slot);
        }
        return root;
    }

    /// <summary>
    /// Relies on the order in which Body attaches children: the holder is the root's first child,
    /// and the mesh is the holder's first child.
    /// </summary>
    private static SkinnedMeshRenderer RendererOf(GameObject body) => body.Transform.GetChild(0).GetChild(0).GetComponent<SkinnedMeshRenderer>()!;

    private static MeshRenderer Part(GameObject body, string name) => body.Transform.Find(name)!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void A_slot_drives_every_part_in_it_and_setting_a_slot_reaches_them()
    {
        using var host = new EngineTestHost();
        var body = Body();
        var renderer = RendererOf(body);

        // Changed after the parts were added. They see the texture because they hold this very
        // material, not a copy of it.
        renderer.Materials[0].MainTexture = new Texture2D(1, 1, "sailor");
        Assert.Same(renderer.Materials[0], Part(body, "LeftArm").SharedMaterial);
        Assert.Same(renderer.Materials[0], Part(body, "RightArm").SharedMaterial);
        Assert.Same(renderer.Materials[1], Part(body, "Head").SharedMaterial);
        Assert.Equal(1, renderer.SlotOf(Part(body, "Head")));

        var fur = new Material("Fur", Color.Grey);
        // Assigning one material replaces the whole slot list, so the head, which was in slot 1,
        // gets the fur too.
        renderer.SharedMaterial = fur;
        Assert.All(renderer.Parts, p => Assert.Same(fur, p.SharedMaterial));
        // A slot out of range is ignored: nothing is thrown and the list, now one long, does not
        // grow.
        renderer.SetMaterial(5, new Material("Nowhere"));
        Assert.Single(renderer.Materials);
    }

    [Fact]
    public void Each_copy_owns_its_slots_so_dressing_one_copy_leaves_the_template_and_other_copies()
    {
        using var host = new EngineTestHost();
        host.Engine.Templates.Register("bodies/Model", Body);
        var template = host.Engine.Templates.Get("bodies/Model")!;
        var first = EngineObject.Instantiate(template);
        // Copied from a copy and not from the template, so ownership has to hold along a chain of
        // copies.
        var second = EngineObject.Instantiate(first);
        // A part dressed on its own keeps its look in a copy, but the copy still owns it.
        var glove = new Material("Glove", Color.Black);
        Part(first, "LeftArm").SharedMaterial = glove;
        // Taken after the glove was put on, whereas the second copy was made before it.
        var third = EngineObject.Instantiate(first);

        var dress = new Texture2D(1, 1, "blazer");
        RendererOf(second).Materials[0].MainTexture = dress;

        // The new texture reaches the other parts of the second copy through its own slot, while
        // the template and the first copy stay bare.
        Assert.Same(dress, Part(second, "RightArm").SharedMaterial.MainTexture);
        Assert.Null(RendererOf(template).Materials[0].MainTexture);
        Assert.Null(Part(template, "RightArm").SharedMaterial.MainTexture);
        Assert.Null(RendererOf(first).Materials[0].MainTexture);
        Assert.NotSame(RendererOf(first).Materials[1], RendererOf(second).Materials[1]);
        Assert.Equal(Color.Black, Part(third, "LeftArm").SharedMaterial.Color);
        // The look carries over but the object does not, so recolouring the third copy's arm
        // leaves the first one's glove alone.
        Assert.NotSame(glove, Part(third, "LeftArm").SharedMaterial);
        // One arm dressed on its own does not detach its neighbour from slot 0.
        Assert.Same(RendererOf(third).Materials[0], Part(third, "RightArm").SharedMaterial);
    }

    [Fact]
    public void Disabling_the_renderer_hides_its_parts_and_enabling_shows_them()
    {
        using var host = new EngineTestHost();
        var body = Body();
        var renderer = RendererOf(body);

        renderer.Enabled = false;
        Assert.All(renderer.Parts, p => Assert.False(p.Enabled));
        renderer.Enabled = true;
        Assert.All(renderer.Parts, p => Assert.True(p.Enabled));
    }
}

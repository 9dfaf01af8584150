using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// What a story character can be made to wear on its bones (handcuffs, tape on the feet, the
/// special neck cuffs, the gallows rope, knife holders) and its two extra trigger boxes, built
/// for the mannequin's bones from the poses of their tables.
/// </summary>
public static class RestraintTemplates
{
    public const string Folder = "story/restraints/";
    public const string Handcuffs = Folder + "handcuffs";
    public const string DuckTape = Folder + "duckTape";
    public const string NeckCuffs = Folder + "neckCuffsSpecial";
    public const string DeathRope = Folder + "deathRope";
    public const string ColliderStealth = Folder + "MyPrefabColliderStealth";
    public const string ColliderDrag = Folder + "MyPrefabColliderDrag";
    public const string Knife1 = Folder + "mirevaWeaponHoldererKnife1";
    public const string Knife2 = Folder + "mirevaWeaponHoldererKnife2";

    public static void Register(Platform.Hosts.Engine engine)
    {
        engine.Templates.Register(Handcuffs, BuildHandcuffs);
        engine.Templates.Register(DuckTape, BuildDuckTape);
        engine.Templates.Register(NeckCuffs, BuildNeckCuffs);
        engine.Templates.Register(DeathRope, BuildDeathRope);
        engine.Templates.Register(ColliderStealth, () => Trigger("MyPrefabColliderStealth"));
        // The drag box wakes when its character dies.
        engine.Templates.Register(ColliderDrag, () => Trigger("MyPrefabColliderDrag", enabled: false));
        engine.Templates.Register(Knife1, () => KnifeHolder("mirevaWeaponHoldererKnife1", first: true));
        engine.Templates.Register(Knife2, () => KnifeHolder("mirevaWeaponHoldererKnife2", first: false));
    }

    private static Material Steel => AppearanceLooks.Paint("restraint_steel_grey");

    // On the forearm (the wrist is 0.25 along x from the elbow): one cuff closed round it, the other hanging.
    private static GameObject BuildHandcuffs()
    {
        var fit = new AttachmentFit("handcuffs", AttachmentTables.Handcuffs);
        var s = fit.Frame();
        AttachmentFit.Mesh(s, "Cuff", PrimitiveType.Cylinder, new(0.235f, 0f, 0f), new(0f, 0f, 90f), new(0.1f, 0.012f, 0.1f), Steel);
        for (int i = 1; i <= 3; i++)
            AttachmentFit.Mesh(s, "Link", PrimitiveType.Sphere, new(0.24f, -0.045f - 0.018f * i, 0.01f * i), Vector3.Zero,
                new(0.014f, 0.014f, 0.014f), Steel);
        AttachmentFit.Mesh(s, "OpenCuff", PrimitiveType.Cylinder, new(0.245f, -0.13f, 0.04f), new(20f, 0f, 90f), new(0.085f, 0.01f, 0.085f), Steel);
        return fit.Root;
    }

    // The same tape serves both feet in their own turns, so it is a blob round its own centre.
    private static GameObject BuildDuckTape()
    {
        var root = new GameObject("duckTape");
        AttachmentFit.Mesh(root.Transform, "Tape", PrimitiveType.Sphere, Vector3.Zero, Vector3.Zero, new(1.3f, 1.3f, 1.3f),
            AppearanceLooks.Paint("tape_grey"));
        return root;
    }

    // Round the neck, seen from the chest bone (the neck bone is 0.17 above it).
    private static GameObject BuildNeckCuffs()
    {
        var fit = new AttachmentFit("neckCuffsSpecial", AttachmentTables.NeckCuffs);
        var s = fit.Frame();
        AttachmentFit.Mesh(s, "Ring", PrimitiveType.Cylinder, new(0f, 0.205f, 0f), Vector3.Zero, new(0.125f, 0.02f, 0.125f), Steel);
        AttachmentFit.Mesh(s, "Loop", PrimitiveType.Cylinder, new(0f, 0.19f, 0.068f), new(90f, 0f, 0f), new(0.03f, 0.004f, 0.03f), Steel);
        return fit.Root;
    }

    private static GameObject BuildDeathRope()
    {
        var fit = new AttachmentFit("deathRope", AttachmentTables.DeathRope);
        var s = fit.Frame();
        var rope = AppearanceLooks.Paint("rope_brown");
        AttachmentFit.Mesh(s, "Noose", PrimitiveType.Cylinder, new(0f, 0.04f, 0f), Vector3.Zero, new(0.11f, 0.016f, 0.11f), rope);
        AttachmentFit.Mesh(s, "Knot", PrimitiveType.Sphere, new(0f, 0.07f, -0.055f), Vector3.Zero, new(0.035f, 0.045f, 0.035f), rope);
        AttachmentFit.Mesh(s, "Rope", PrimitiveType.Cylinder, new(0f, 0.9f, -0.06f), Vector3.Zero, new(0.022f, 0.83f, 0.022f), rope);
        return fit.Root;
    }

    // A unit trigger box: the table's scale is its size.
    private static GameObject Trigger(string name, bool enabled = true)
    {
        var root = new GameObject(name);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Enabled = enabled;
        return root;
    }

    // On the outside of the right shin (knife 1) or thigh (knife 2), for the default cut.
    private static GameObject KnifeHolder(string name, bool first)
    {
        var (knife1, knife2) = AttachmentTables.KnifeHolders("");
        var fit = new AttachmentFit(name, first ? knife1 : knife2);
        float x = first ? 0.058f : 0.075f;
        fit.Piece("Holster", PrimitiveType.Cube, new(x, -0.2f, 0f), new(0.03f, first ? 0.12f : 0.14f, 0.05f), AppearanceLooks.Paint("holster_brown"));
        fit.Piece("Handle", PrimitiveType.Capsule, new(x, first ? -0.115f : -0.105f, 0f), new(0.016f, 0.03f, 0.016f),
            AppearanceLooks.Paint("knife_handle_black"));
        fit.Piece("Strap", PrimitiveType.Cylinder, new(0f, -0.2f, 0f), new(first ? 0.115f : 0.15f, 0.012f, first ? 0.115f : 0.15f),
            AppearanceLooks.Paint("strap_black"));
        return fit.Root;
    }
}

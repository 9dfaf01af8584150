/*
 * Registers a build function for every pairing of family and piece, then hands the resulting
 * templates to a DummyInstentiate holder. Register walks Families and All and stores a delegate
 * under each path, and Build runs through that delegate to make the object. Fill asks for the same
 * paths through PathOf, so Register has to come first for its templates to be found. Piece names
 * and family names are the keys joining the two halves, and they are spelled out again in Fill.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The loose body parts a severed limb becomes: seventeen per zombie family, each a piece of the
/// family's look with its own rigid body, registered under "zombieparts/" + family + "/" + piece.
/// </summary>
public static class LooseParts
{
    /// <summary>
    /// Scale goes to the mesh, so for a capsule its Y is half the length, not the whole. AlongX
    /// turns the mesh so that its length lies along x. Skin picks the look's Skin colour, otherwise
    /// the Rags colour is used.
    /// </summary>
    public readonly record struct Piece(string Name, PrimitiveType Mesh, Vector3 Scale, bool AlongX, bool Skin);

    /// <summary>
    /// The hands are cubes whose longest side is already x, so they leave AlongX false. A piece
    /// added here is registered without further work, but reaches a holder only once the private
    /// Fill assigns it too.
    /// </summary>
    public static readonly Piece[] All =
    [
        new("head", PrimitiveType.Sphere, new(0.2f, 0.25f, 0.22f), false, true),
        new("torso1", PrimitiveType.Cube, new(0.19f, 0.2f, 0.21f), false, false),
        new("torso2", PrimitiveType.Cube, new(0.19f, 0.2f, 0.21f), false, false),
        new("torso3", PrimitiveType.Cube, new(0.32f, 0.14f, 0.19f), false, false),
        new("torso4", PrimitiveType.Cube, new(0.3f, 0.14f, 0.18f), false, false),
        new("hips1", PrimitiveType.Cube, new(0.16f, 0.2f, 0.2f), false, false),
        new("hips2", PrimitiveType.Cube, new(0.16f, 0.2f, 0.2f), false, false),
        new("leftHand", PrimitiveType.Cube, new(0.13f, 0.04f, 0.08f), false, true),
        new("rightHand", PrimitiveType.Cube, new(0.13f, 0.04f, 0.08f), false, true),
        new("leftArmUp", PrimitiveType.Capsule, new(0.095f, 0.15f, 0.095f), true, false),
        new("leftArmDown", PrimitiveType.Capsule, new(0.08f, 0.135f, 0.08f), true, true),
        new("rightArmUp", PrimitiveType.Capsule, new(0.095f, 0.15f, 0.095f), true, false),
        new("rightArmDown", PrimitiveType.Capsule, new(0.08f, 0.135f, 0.08f), true, true),
        new("leftLegUp", PrimitiveType.Capsule, new(0.14f, 0.22f, 0.14f), false, false),
        new("leftLegDown", PrimitiveType.Capsule, new(0.11f, 0.21f, 0.11f), false, false),
        new("rightLegUp", PrimitiveType.Capsule, new(0.14f, 0.22f, 0.14f), false, false),
        new("rightLegDown", PrimitiveType.Capsule, new(0.11f, 0.21f, 0.11f), false, false),
    ];

    public static readonly (string Family, ZombieLook Look)[] Families =
        [("zombie", ZombieLook.Zombie), ("ghoul", ZombieLook.Ghoul), ("supremeghoul", ZombieLook.SupremeGhoul)];

    public static string PathOf(string family, string piece) => "zombieparts/" + family + "/" + piece;

    public static void Register(Engine engine)
    {
        foreach (var (family, look) in Families)
            foreach (var piece in All)
            {
                string path = PathOf(family, piece.Name);
                // A path already registered keeps its first delegate, so calling Register again is
                // harmless. The foreach variables are new in each pass, so each delegate holds its
                // own piece and look.
                if (!engine.Templates.IsRegistered(path)) engine.Templates.Register(path, () => Build(piece, look));
            }
    }

    /// <summary>Fills the three template sets of the scene's loose-part holder.</summary>
    public static void Fill(DummyInstentiate holder)
    {
        Fill(holder.ragdollZombieInstantiate, "zombie");
        Fill(holder.ragdollZombieGhoulInstantiate, "ghoul");
        Fill(holder.ragdollSupremeGhoulInstantiate, "supremeghoul");
    }

    private static void Fill(DummyInstentiate.RagdollSet set, string family)
    {
        // Returns null when no template is found, and that null is stored in the set. A name
        // misspelled below therefore compiles and leaves its slot empty.
        GameObject? T(string name) => Platform.Resources.Resources.LoadTemplate(PathOf(family, name));
        set.head = T("head");
        set.torso1 = T("torso1");
        set.torso2 = T("torso2");
        set.torso3 = T("torso3");
        set.torso4 = T("torso4");
        set.hips1 = T("hips1");
        set.hips2 = T("hips2");
        set.leftHand = T("leftHand");
        set.rightHand = T("rightHand");
        set.leftArmUp = T("leftArmUp");
        set.leftArmDown = T("leftArmDown");
        set.rightArmUp = T("rightArmUp");
        set.rightArmDown = T("rightArmDown");
        set.leftLegUp = T("leftLegUp");
        set.leftLegDown = T("leftLegDown");
        set.rightLegUp = T("rightLegUp");
        set.rightLegDown = T("rightLegDown");
    }

    private static GameObject Build(Piece piece, ZombieLook look)
    {
        var root = new GameObject("Loose_" + piece.Name);
        var model = GameObject.CreatePrimitive(piece.Mesh);
        model.Name = "Model";
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalScale = piece.Scale * look.Size;
        if (piece.AlongX) model.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        model.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(piece.Name, piece.Skin ? look.Skin : look.Rags);
        // The primitive's own colliders go, so that the box on the root is the piece's shape.
        foreach (var c in model.GetComponents<Collider>()) EngineObject.Destroy(c);

        // The root is neither scaled nor turned, so the box must repeat the mesh's scale and
        // rotation itself. A capsule mesh is two units tall, hence the doubled Y. With a look size
        // of 1, leftArmUp gets a box of 0.3 by 0.095 by 0.095, and leftLegUp one of 0.14 by 0.44
        // by 0.14.
        var s = piece.Scale * look.Size;
        var extent = piece.Mesh == PrimitiveType.Capsule
            ? piece.AlongX ? new Vector3(2f * s.Y, s.X, s.Z) : new Vector3(s.X, 2f * s.Y, s.Z)
            : s;
        root.AddComponent<BoxCollider>().Size = extent;
        root.AddComponent<Rigidbody>().Mass = 1f;
        root.SetActive(false);
        return root;
    }
}

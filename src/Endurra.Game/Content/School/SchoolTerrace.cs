/*
 * Builds two execution sites at fixed world positions: a raised terrace with gallows and a trap
 * door, and a separate stand with a guillotine. The terrace floor, the gallows and the trap door
 * all take their place from DeadGallows.Ready and their floor height from Walkable, so they stay
 * lined up only while they share those values. The moving pieces are prepared here but not set
 * off: the trap door carries a clip that waits to be played, and the blade follows an animator
 * parameter.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The terrace with the gallows over its trap door, reached up a ramp, and the stand with the
/// guillotine. The executions put characters at fixed points on both.
/// </summary>
public static class SchoolTerrace
{
    public const string TrapDoorName = "TrapDoor";
    public const string GuillotineTag = "Guillotine";
    public const string GuillotineHead = "MyPrefabGuillotineCutHead";
    public const string Blade = "bigCuttter";

    public static readonly Vector3 Walkable = new(46.683f, 6.1852f, 100.677f);
    /// <summary>
    /// Only X and Z place the stand's blocks; their heights are written out from the ground, so a
    /// change to Y alone leaves the blocks at the same height.
    /// </summary>
    public static readonly Vector3 StandPlace = new(120.7025f, 1.541f, 127.8981f);
    /// <summary>
    /// Sizes both the hole in the floor and the leaf that fills it, so the two cannot drift apart.
    /// </summary>
    public const float TrapDoorSize = 1.2f;

    private static readonly Color Stone = new(0.62f, 0.6f, 0.57f);
    private static readonly Color Timber = new(0.36f, 0.24f, 0.14f);

    public static void Build(SchoolScene school)
    {
        Terrace();
        Gallows();
        Stand();
    }

    // The floor is four slabs around the trap door's hole, top at the gallows' walkable height.
    private static void Terrace()
    {
        var terrace = SchoolBlocks.Group("Terrace", Walkable);
        float top = Walkable.Y, half = TrapDoorSize / 2f, size = 12f;
        // The hole's Y holds world Z, as south and north below show.
        var hole = new Vector2(DeadGallows.Ready.X, DeadGallows.Ready.Z);
        float west = hole.X - size / 2f, east = hole.X + size / 2f, south = hole.Y - size / 2f, north = hole.Y + size / 2f;
        // South and north slabs run the full 12 of width; west and east fill only the band beside
        // the hole. Each of those is 5.4 wide (6 less 0.6) and 1.2 deep, so the four meet without
        // overlapping.
        Slab("Terrace_South", west, east, south, hole.Y - half, top, terrace);
        Slab("Terrace_North", west, east, hole.Y + half, north, top, terrace);
        Slab("Terrace_West", west, hole.X - half, hole.Y - half, hole.Y + half, top, terrace);
        Slab("Terrace_East", hole.X + half, east, hole.Y - half, hole.Y + half, top, terrace);
        foreach (var (x, z) in new[] { (west, south), (east, south), (west, north), (east, north) })
            SchoolBlocks.Block("Terrace_Pillar", new Vector3(x + Math.Sign(hole.X - x) * 0.3f, top / 2f, z + Math.Sign(hole.Y - z) * 0.3f), new Vector3(0.5f, top, 0.5f), Stone, terrace);
        // The ramp climbs from the ground to the terrace's south edge.
        float length = 18f, rise = top;
        // The 18 is measured along the ground and the block's length is the slope, about 19.03 for
        // a rise of 6.19. The cosine sets the centre about 8.51 south of the edge instead of 9, so
        // the upper end reaches about 0.49 in under the terrace.
        var ramp = SchoolBlocks.Block("Terrace_Ramp", new Vector3(hole.X, rise / 2f - 0.1f, south - length / 2f * MathF.Cos(MathF.Atan2(rise, length))),
            new Vector3(3f, 0.2f, MathF.Sqrt(length * length + rise * rise)), Stone, terrace);
        // A negative turn about X lifts the north end, the one at the terrace; here it is about 19
        // degrees.
        ramp.Transform.EulerAngles = new Vector3(-MathF.Atan2(rise, length) * 180f / MathF.PI, 0f, 0f);
    }

    /// <summary>
    /// The centre lies half the 0.2 thickness below top, which leaves the upper face exactly at
    /// top.
    /// </summary>
    private static void Slab(string name, float west, float east, float south, float north, float top, Transform parent) =>
        SchoolBlocks.Block(name, new Vector3((west + east) / 2f, top - 0.1f, (south + north) / 2f), new Vector3(east - west, 0.2f, north - south), Stone, parent);

    private static void Gallows()
    {
        var frame = SchoolBlocks.Group("GallowsFrame", DeadGallows.Ready);
        float top = Walkable.Y;
        // The post stands 1.2 west of the hole's centre, clear of its edge at 0.6. The beam
        // reaches from 1.3 west to 0.3 east, so it passes over the centre.
        SchoolBlocks.Block("GallowsPost", new Vector3(DeadGallows.Ready.X - 1.2f, top + 1.6f, DeadGallows.Ready.Z), new Vector3(0.2f, 3.2f, 0.2f), Timber, frame);
        SchoolBlocks.Block("GallowsBeam", new Vector3(DeadGallows.Ready.X - 0.5f, top + 3.1f, DeadGallows.Ready.Z), new Vector3(1.6f, 0.2f, 0.2f), Timber, frame);

        var gallows = new GameObject(DeadGallows.ObjectName);
        gallows.Transform.Position = DeadGallows.Ready;
        // The dummy hangs from the beam while nobody is at the gallows.
        var dummy = RopePiece("DummyDeathRope", DeadGallows.Ready + new Vector3(0f, 1.3f, 0f), 1.8f);
        var spring = new GameObject("GallowsSpring");
        spring.Transform.SetParent(gallows.Transform, false);
        var noose = new GameObject("GallowsNoose").Transform;
        noose.SetParent(gallows.Transform, false);
        // The dummy rope, 1.8 long and centred 1.3 up, ends 0.4 above Ready, the same height as
        // this noose.
        noose.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var hold = gallows.AddComponent<DeadGallows>();
        hold.spring = spring;
        hold.playersHand = noose;
        hold.notRiggedDeathRoope = dummy;
        hold.m_TrapdoorClip = GeneratedSounds.Get("trapdoor", () => SoundRecipes.Creak("trapdoor", 90f, 0.6f));

        TrapDoor();
    }

    private static GameObject RopePiece(string name, Vector3 at, float length)
    {
        var rope = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        rope.Name = name;
        rope.Transform.Position = at;
        if (rope.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        // The cylinder is two units tall at scale one, so half the length gives the full length.
        rope.Transform.LocalScale = new Vector3(0.03f, length / 2f, 0.03f);
        rope.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, new Color(0.72f, 0.62f, 0.4f));
        return rope;
    }

    // Played forwards the door drops open about its hinge on the west edge.
    private static void TrapDoor()
    {
        var hinge = new GameObject(TrapDoorName);
        // The turning point sits on the hole's west edge, and the leaf hangs from it half its size
        // to the east. Turning this object swings the leaf like a door; turning the leaf itself
        // would spin it about its middle.
        hinge.Transform.Position = new Vector3(DeadGallows.Ready.X - TrapDoorSize / 2f, Walkable.Y - 0.05f, DeadGallows.Ready.Z);
        SchoolBlocks.Block("TrapDoorLeaf", hinge.Transform.Position + new Vector3(TrapDoorSize / 2f, 0f, 0f), new Vector3(TrapDoorSize, 0.1f, TrapDoorSize), Timber, hinge.Transform);
        var clip = new AnimationClip(AnimationsDynamic.ClipState, 1f, WrapMode.ClampForever);
        // Minus 90 about Z carries the leaf's east side straight down, and the clamped clip then
        // holds it open.
        clip.Curve("").Rotation(0f, Vector3.Zero).Rotation(1f, new Vector3(0f, 0f, -90f));
        var animation = hinge.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
    }

    private static void Stand()
    {
        var stand = SchoolBlocks.Group("GuillotineStand", StandPlace);
        SchoolBlocks.Block("Stand_Platform", new Vector3(StandPlace.X, 0.6f, StandPlace.Z), new Vector3(6f, 1.2f, 6f), Timber, stand);
        SchoolBlocks.Block("Stand_Steps", new Vector3(StandPlace.X, 0.3f, StandPlace.Z - 3.6f), new Vector3(2f, 0.6f, 1.2f), Timber, stand);
        var guillotine = SchoolBlocks.Block("Guillotine", new Vector3(StandPlace.X, 1.45f, StandPlace.Z - 1.1f), new Vector3(0.9f, 0.5f, 0.3f), Timber, stand);
        guillotine.Tag = GuillotineTag;
        // The uprights rise from the platform's top at 1.2 to 3.6, on either side of the 0.8 wide
        // blade.
        SchoolBlocks.Block("GuillotineUpright_West", new Vector3(StandPlace.X - 0.45f, 2.4f, StandPlace.Z - 1.1f), new Vector3(0.12f, 2.4f, 0.12f), Timber, stand);
        SchoolBlocks.Block("GuillotineUpright_East", new Vector3(StandPlace.X + 0.45f, 2.4f, StandPlace.Z - 1.1f), new Vector3(0.12f, 2.4f, 0.12f), Timber, stand);
        var blade = SchoolBlocks.Block(Blade, new Vector3(StandPlace.X, 3.3f, StandPlace.Z - 1.1f), new Vector3(0.8f, 0.3f, 0.04f), new Color(0.75f, 0.76f, 0.8f), stand);
        blade.AddComponent<Animator>().Controller = BladeController(blade.Transform.Position.Y);
        new GameObject(GuillotineHead).Transform.SetParent(stand, false);
    }

    // The blade falls while "Cut" is set and rises again when it is cleared.
    private static AnimatorController BladeController(float raised)
    {
        var up = new AnimationClip("BladeUp", 0.5f, WrapMode.ClampForever);
        up.Curve("").Position(0f, new Vector3(StandPlace.X, raised, StandPlace.Z - 1.1f)).Position(0.5f, new Vector3(StandPlace.X, raised, StandPlace.Z - 1.1f));
        var down = new AnimationClip("BladeDown", 0.3f, WrapMode.ClampForever);
        down.Curve("").Position(0f, new Vector3(StandPlace.X, raised, StandPlace.Z - 1.1f)).Position(0.3f, new Vector3(StandPlace.X, 1.75f, StandPlace.Z - 1.1f));
        var controller = new AnimatorController("Blade").AddParameter("Cut", AnimatorParameterType.Bool);
        var raisedState = controller.AddState("Raised", up);
        var cutState = controller.AddState("Cut", down);
        raisedState.AddTransition(cutState).When("Cut").Over(0f);
        cutState.AddTransition(raisedState).WhenNot("Cut").Over(0.2f);
        return controller;
    }
}

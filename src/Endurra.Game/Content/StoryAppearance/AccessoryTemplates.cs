/*
 * Makes small wearable pieces out of primitive shapes and registers a builder for each under the
 * paths by which they are looked up. Register walks the list from Builders, in which a piece has a
 * story path and a catalogue path that lead to the same builder. A builder opens an AttachmentFit
 * with a name and a pose from AttachmentTables, adds its shapes and returns the fit's root. Shape
 * positions are in the measures of the head or neck, so they must be changed together with the
 * mannequin's.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// Glasses, scouters and collars, built for the mannequin's head holder and neck from the poses
/// their tables give. The outfit catalogue's pieces of the same shape share these builders.
/// </summary>
public static class AccessoryTemplates
{
    /// <summary>
    /// These paths are lookup keys, so their spelling counts, down to the capital in Glasses_Right
    /// and the small letter in Glasses_left.
    /// </summary>
    public const string Folder = "story/accessories/";
    public const string Glasses = Folder + "Glasses";
    public const string Glasses2 = Folder + "Glasses_2";
    public const string ScouterRight = Folder + "Glasses_Right";
    public const string ScouterLeft = Folder + "Glasses_left";
    public const string CollarHeart = Folder + "CollarHeart";
    public const string CollarAnkh = Folder + "CollarAnkh";

    private static readonly Color ScouterGlow = new(0.2f, 1f, 0.45f);

    /// <summary>
    /// Hands over functions, not finished objects, so no shape is made here; a piece is built when
    /// its function is called.
    /// </summary>
    public static void Register(Platform.Hosts.Engine engine)
    {
        foreach (var (path, build) in Builders())
            engine.Templates.Register(path, build);
    }

    private static IEnumerable<(string Path, Func<GameObject> Build)> Builders()
    {
        // The outfit catalogue's links for the same pieces.
        (string[] Paths, Func<GameObject> Build)[] pieces =
        [
            ([Glasses, "accessories/Glasses_2_Spongebob"], () => SquareGlasses("accessory_3_Glasses")),
            ([Glasses2, "accessories/Glasses_1_Nerd"], () => RoundGlasses("accessory_3_Glasses_2")),
            ([ScouterRight, "accessories/Glasses_3_2_Right"], () => Scouter("accessory_4_Glasses_Right", AttachmentTables.ScouterRight, 1f)),
            ([ScouterLeft, "accessories/Glasses_3_1_Left"], () => Scouter("accessory_4_Glasses_left", AttachmentTables.ScouterLeft, -1f)),
            ([CollarHeart, "accessories/Collar_1_Heart"], HeartCollar),
            ([CollarAnkh, "accessories/Collar_2_Ankh"], AnkhCollar),
        ];
        // Flattens the table to one entry per path. The numbering of the two sets does not agree:
        // the story's Glasses is the catalogue's Glasses_2_Spongebob, while its Glasses_2 is
        // Glasses_1_Nerd.
        foreach (var (paths, build) in pieces)
            foreach (var path in paths) yield return (path, build);
    }

    // Square black frames over both eyes (the eyes sit at x ±0.045, height 0.13, front 0.115).
    private static GameObject SquareGlasses(string name)
    {
        var fit = new AttachmentFit(name, AttachmentTables.NerdyGlasses);
        var space = fit.Frame();
        var frame = AppearanceLooks.Paint("glasses_frame_black");
        var lens = AppearanceLooks.Paint("glasses_lens_light_blue", 0.35f);
        // One pass per eye. Offsets to the side are multiples of x, so the sign mirrors them: the
        // outer bar lies at 0.045 * 1.62 = 0.073 on one side and -0.073 on the other, at the end
        // of the top bar.
        foreach (float x in new[] { -0.045f, 0.045f })
        {
            AttachmentFit.Mesh(space, "Lens", PrimitiveType.Cube, new(x, 0.13f, 0.123f), Vector3.Zero, new(0.05f, 0.038f, 0.002f), lens);
            AttachmentFit.Mesh(space, "Top", PrimitiveType.Cube, new(x, 0.152f, 0.123f), Vector3.Zero, new(0.058f, 0.008f, 0.006f), frame);
            AttachmentFit.Mesh(space, "Bottom", PrimitiveType.Cube, new(x, 0.108f, 0.123f), Vector3.Zero, new(0.058f, 0.006f, 0.006f), frame);
            AttachmentFit.Mesh(space, "Outer", PrimitiveType.Cube, new(x * 1.62f, 0.13f, 0.123f), Vector3.Zero, new(0.006f, 0.05f, 0.006f), frame);
            AttachmentFit.Mesh(space, "Temple", PrimitiveType.Cube, new(x * 2.2f, 0.145f, 0.07f), Vector3.Zero, new(0.005f, 0.006f, 0.11f), frame);
        }
        // Fills the gap between the top bars exactly: each ends 0.045 - 0.029 = 0.016 from the
        // centre, and the bridge is 0.032 wide.
        AttachmentFit.Mesh(space, "Bridge", PrimitiveType.Cube, new(0f, 0.138f, 0.124f), Vector3.Zero, new(0.032f, 0.006f, 0.006f), frame);
        return fit.Root;
    }

    // Round gold rims.
    private static GameObject RoundGlasses(string name)
    {
        var fit = new AttachmentFit(name, AttachmentTables.NerdyGlasses2);
        var space = fit.Frame();
        var rim = AppearanceLooks.Paint("glasses_rim_yellow");
        var lens = AppearanceLooks.Paint("glasses_lens_white", 0.3f);
        foreach (float x in new[] { -0.045f, 0.045f })
        {
            // A cylinder stands upright by default; the quarter turn about X points its flat face
            // forward.
            AttachmentFit.Mesh(space, "Lens", PrimitiveType.Cylinder, new(x, 0.13f, 0.124f), new(90f, 0f, 0f), new(0.046f, 0.001f, 0.046f), lens);
            // Eight short bars form the rim as an octagon. A side of an octagon drawn around a
            // radius of 0.025 is about 0.0207 long, so bars of 0.021 just close the ring; another
            // count or radius needs another length.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                // The extra 90 degrees lay each bar along the rim, not across it: at angle 0,
                // beside the lens, the bar stands upright, and at 90 degrees, on top, it lies
                // flat.
                AttachmentFit.Mesh(space, "Rim", PrimitiveType.Cube, new(x + 0.025f * MathF.Cos(a), 0.13f + 0.025f * MathF.Sin(a), 0.124f),
                    new(0f, 0f, a * 180f / MathF.PI + 90f), new(0.021f, 0.004f, 0.004f), rim);
            }
            AttachmentFit.Mesh(space, "Temple", PrimitiveType.Cube, new(x * 2.15f, 0.135f, 0.07f), Vector3.Zero, new(0.004f, 0.004f, 0.11f), rim);
        }
        // Spans from rim to rim, whose inner points are 0.045 - 0.025 = 0.02 from the centre.
        AttachmentFit.Mesh(space, "Bridge", PrimitiveType.Cube, new(0f, 0.135f, 0.125f), Vector3.Zero, new(0.04f, 0.004f, 0.004f), rim);
        return fit.Root;
    }

    // One glowing lens over one eye and its ear piece; the lens is the first child, the one that glows.
    private static GameObject Scouter(string name, AttachmentTables.Pose pose, float side)
    {
        // The side is 1 for the right eye and -1 for the left. It multiplies the x positions and
        // the lens's tilt, so one set of numbers gives both mirror images: x 0.045 with -8
        // degrees, or x -0.045 with 8.
        var fit = new AttachmentFit(name, pose);
        fit.Piece("Lens", PrimitiveType.Cube, new(0.045f * side, 0.13f, 0.127f), new(0.058f, 0.046f, 0.004f),
            AppearanceLooks.Glow("scouter_lens_green", ScouterGlow), new(0f, 0f, -8f * side));
        var body = AppearanceLooks.Paint("scouter_body_grey");
        // The arm runs from depth 0.05 to 0.13, so it meets the lens at 0.127 in front and sinks
        // slightly into the ear piece, which ends at 0.0575.
        fit.Piece("Arm", PrimitiveType.Cube, new(0.088f * side, 0.14f, 0.09f), new(0.012f, 0.012f, 0.08f), body, Vector3.Zero);
        fit.Piece("Ear", PrimitiveType.Cube, new(0.105f * side, 0.13f, 0.035f), new(0.022f, 0.045f, 0.045f), body, Vector3.Zero);
        return fit.Root;
    }

    // Around the neck (its mesh reaches 0.045 out, from 0.02 below the bone to 0.1 above).
    private static GameObject HeartCollar()
    {
        var fit = new AttachmentFit("accessory_1_CollarHeart", AttachmentTables.HeartCollar);
        var space = fit.Frame();
        // A width of 0.105 gives a radius of 0.0525, which clears the neck's 0.045 all round.
        AttachmentFit.Mesh(space, "Band", PrimitiveType.Cylinder, new(0f, 0.05f, 0f), Vector3.Zero, new(0.105f, 0.008f, 0.105f),
            AppearanceLooks.Paint("collar_pink"));
        var heart = AppearanceLooks.Paint("collar_heart_red");
        AttachmentFit.Mesh(space, "HeartLeft", PrimitiveType.Sphere, new(-0.008f, 0.036f, 0.057f), Vector3.Zero, new(0.02f, 0.02f, 0.01f), heart);
        AttachmentFit.Mesh(space, "HeartRight", PrimitiveType.Sphere, new(0.008f, 0.036f, 0.057f), Vector3.Zero, new(0.02f, 0.02f, 0.01f), heart);
        // Turned by 45 degrees, the cube stands on a corner and forms the heart's point below the
        // two round lobes.
        AttachmentFit.Mesh(space, "HeartTip", PrimitiveType.Cube, new(0f, 0.026f, 0.057f), new(0f, 0f, 45f), new(0.018f, 0.018f, 0.008f), heart);
        return fit.Root;
    }

    private static GameObject AnkhCollar()
    {
        var fit = new AttachmentFit("accessory_2_CollarAnkh", AttachmentTables.AnkhCollar);
        var space = fit.Frame();
        AttachmentFit.Mesh(space, "Band", PrimitiveType.Cylinder, new(0f, 0.05f, 0f), Vector3.Zero, new(0.106f, 0.009f, 0.106f),
            AppearanceLooks.Paint("collar_black"));
        var gold = AppearanceLooks.Paint("collar_ankh_yellow");
        // The parts stack by height: the stem reaches from 0.003 to 0.033, the bar ends at the
        // same 0.033, and the loop, a flattened solid ball, spans 0.033 to 0.049. Moving one part
        // means moving the others.
        AttachmentFit.Mesh(space, "Stem", PrimitiveType.Cube, new(0f, 0.018f, 0.057f), Vector3.Zero, new(0.008f, 0.03f, 0.004f), gold);
        AttachmentFit.Mesh(space, "Bar", PrimitiveType.Cube, new(0f, 0.03f, 0.057f), Vector3.Zero, new(0.024f, 0.006f, 0.004f), gold);
        AttachmentFit.Mesh(space, "Loop", PrimitiveType.Sphere, new(0f, 0.041f, 0.057f), Vector3.Zero, new(0.014f, 0.016f, 0.004f), gold);
        return fit.Root;
    }
}

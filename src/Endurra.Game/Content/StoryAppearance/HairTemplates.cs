/*
 * Registers factories for hair templates, under story/hair paths and under the paths the resource
 * container lists, each building a small tree of primitive meshes. Register hands the engine
 * closures; when one runs, it takes a pose from AttachmentTables or HairExtras (the two wings
 * carry theirs inline), wraps it in an AttachmentFit and adds pieces given in head space. Style
 * and AssetStyle share Cap for their first two children, then add their own back and tails. The
 * order of the Piece calls sets the order of the children, so a new piece belongs after the
 * existing ones.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// The hair styles, pony tails and hair wings, built for the head of the mannequin: every piece is
/// given where it sits on the head (the head bone's space, where the hair's holder hangs).
/// A hair style's children 0 to 2 are its cap, fringe and back; children 3 and 4 its right and
/// left tails (twin tails on style 2, side locks on the others).
/// </summary>
public static class HairTemplates
{
    public const string Folder = "story/hair/";

    public static string StylePath(int n) => Folder + "HairStyle_" + n;

    public const string PonyTail = Folder + "PonyTail";
    public const string PonyTailLeft = Folder + "PonyTailLeft";
    public const string PonyTailRight = Folder + "PonyTailRight";
    public const string PonyTailLeftBig = Folder + "PonyTailLeftBig";
    public const string PonyTailRightBig = Folder + "PonyTailRightBig";
    public const string HairWingLeft = Folder + "HairWingLeft";
    public const string HairWingRight = Folder + "HairWingRight";

    // Back hair of styles 1 to 8: mesh, centre and size on the head.
    private static readonly (PrimitiveType Mesh, Vector3 At, Vector3 Size)[] Backs =
    [
        (PrimitiveType.Sphere, new(0f, 0.085f, -0.045f), new(0.235f, 0.15f, 0.19f)),
        (PrimitiveType.Sphere, new(0f, 0.11f, -0.06f), new(0.2f, 0.12f, 0.14f)),
        (PrimitiveType.Cube, new(0f, 0f, -0.075f), new(0.21f, 0.3f, 0.06f)),
        (PrimitiveType.Capsule, new(0f, 0.02f, -0.08f), new(0.2f, 0.14f, 0.07f)),
        (PrimitiveType.Sphere, new(0f, 0.07f, -0.05f), new(0.26f, 0.2f, 0.2f)),
        (PrimitiveType.Capsule, new(0f, -0.02f, -0.08f), new(0.22f, 0.17f, 0.08f)),
        (PrimitiveType.Cube, new(0f, 0.02f, -0.07f), new(0.23f, 0.26f, 0.08f)),
        (PrimitiveType.Sphere, new(0f, 0.12f, -0.04f), new(0.21f, 0.13f, 0.17f)),
    ];

    public static void Register(Platform.Hosts.Engine engine)
    {
        for (int n = 1; n <= 8; n++)
        {
            // The loop variable is shared by all the closures, so a factory run after the loop
            // would read 9 and index past the eight rows of Backs. The copy gives each factory its
            // own number.
            int style = n;
            engine.Templates.Register(StylePath(style), () => Style(style));
        }
        var assets = new ResourceContainer.InstentiateCustomization();
        foreach (var (field, path) in assets.Entries())
        {
            // The style number is the text after the field's last underscore, so a name ending in
            // _13 gives 13. A suffix that is not a whole number throws here, at registration.
            // Declared inside the loop body, n is separate for each closure and needs no copy.
            int n = int.Parse(field![(field.LastIndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            engine.Templates.Register(path!, () => AssetStyle(n));
        }
        // The three vectors are the tail's centre, the tail's size and the tie's centre. The
        // pose's key can differ from the template's name: PonyTail takes the pose of
        // hairStyle_PonyTailBackBig.
        engine.Templates.Register(PonyTail, () => Tail("PonyTail", HairExtras.PoseOf(nameof(AIPlaceObjects.hairStyle_PonyTailBackBig)), new(0f, 0.04f, -0.175f),
            new(0.075f, 0.15f, 0.07f), new(0f, 0.19f, -0.125f)));
        engine.Templates.Register(PonyTailLeft, () => Tail("PonyTailLeft", HairExtras.PoseOf(nameof(AIPlaceObjects.hairStyle_PonyTailLeft)), new(-0.155f, 0.09f, -0.075f),
            new(0.06f, 0.14f, 0.06f), new(-0.13f, 0.2f, -0.065f)));
        engine.Templates.Register(PonyTailRight, () => Tail("PonyTailRight", HairExtras.PoseOf(nameof(AIPlaceObjects.hairStyle_PonyTailRight)), new(0.155f, 0.09f, -0.075f),
            new(0.06f, 0.14f, 0.06f), new(0.13f, 0.2f, -0.065f)));
        // The big tails take the poses of the "Middle" fields; they sit nearer the middle than the
        // small ones (x 0.09 against 0.155) and are longer (0.17 against 0.14).
        engine.Templates.Register(PonyTailLeftBig, () => Tail("PonyTailLeftBig", HairExtras.PoseOf(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleLeftBig)),
            new(-0.09f, 0.03f, -0.12f), new(0.07f, 0.17f, 0.07f), new(-0.08f, 0.18f, -0.1f)));
        engine.Templates.Register(PonyTailRightBig, () => Tail("PonyTailRightBig", HairExtras.PoseOf(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleRightBig)),
            new(0.09f, 0.03f, -0.12f), new(0.07f, 0.17f, 0.07f), new(0.08f, 0.18f, -0.1f)));
        engine.Templates.Register(HairWingLeft, () => Wing("HairWingLeft", new(Vector3.Zero, Vector3.Zero, Vector3.One), -1f));
        // AttachmentFit divides by the pose's scale of 4, so the wing's size (0.03, 0.06, 0.09) is
        // stored as (0.0075, 0.015, 0.0225) and the copy's scale brings it back.
        engine.Templates.Register(HairWingRight, () => Wing("HairWingRight", new(Vector3.Zero, new(270.02f, 0f, 0f), new(4f, 4f, 4f)), 1f));
    }

    private static GameObject Style(int n)
    {
        // Styles count from 1 and rows from 0, so the first eight rows of the table must stay in
        // style order, as must Backs.
        var row = AttachmentTables.Hair[n - 1];
        var fit = new AttachmentFit("HairStyle_" + n, row.Position, row.Rotation, row.Scale);
        // Cap adds children 0 and 1, so it has to run before the back, which must be child 2.
        Cap(fit, n);
        var back = Backs[n - 1];
        fit.Piece("Back", back.Mesh, back.At, back.Size, AppearanceLooks.Hair("back"));
        bool twin = n == 2;
        float length = twin ? 0.16f : 0.075f;
        var tail = new Vector3(0.05f, length, 0.045f);
        // The centre drops as the tail grows, so centre plus length stays at 0.17: 0.01 + 0.16 for
        // the twin tails, 0.095 + 0.075 for the side locks.
        fit.Piece("TailRight", PrimitiveType.Capsule, new(0.125f, 0.17f - length, twin ? -0.035f : 0.02f), tail, AppearanceLooks.Hair("tail"));
        fit.Piece("TailLeft", PrimitiveType.Capsule, new(-0.125f, 0.17f - length, twin ? -0.035f : 0.02f), tail, AppearanceLooks.Hair("tail"));
        return fit.Root;
    }

    // The styles loaded by key: cap, fringe and back; style 13 ends with a pony tail.
    private static GameObject AssetStyle(int n)
    {
        // Found by asset name, so the row may stand anywhere in the table; First throws if no row
        // has that name.
        var row = AttachmentTables.Hair.First(r => r.Asset == "HAIR_STYLE_" + n);
        var fit = new AttachmentFit("prefab_hair_" + n, row.Position, row.Rotation, row.Scale);
        Cap(fit, n);
        // The back sits 0.02 lower with each number from 11 on: y is 0.03 for 11, 0.01 for 12 and
        // -0.01 for 13.
        fit.Piece("Back", PrimitiveType.Cube, new(0f, 0.03f - 0.02f * (n - 11), -0.075f), new(0.22f, 0.24f, 0.06f), AppearanceLooks.Hair("back"));
        // This becomes child 3, a pony tail in the middle, where the numbered styles have their
        // right tail.
        if (n == 13) fit.Piece("PonyTail", PrimitiveType.Capsule, new(0f, 0.05f, -0.15f), new(0.07f, 0.14f, 0.07f), AppearanceLooks.Hair("tail"));
        return fit.Root;
    }

    private static void Cap(AttachmentFit fit, int n)
    {
        fit.Piece("Cap", PrimitiveType.Sphere, new(0f, 0.145f, -0.02f), new(0.228f, 0.218f, 0.235f), AppearanceLooks.Hair("cap"));
        // Fringes differ a little from style to style: straight, swept or parted.
        float sweep = (n % 3 - 1) * 0.02f;
        // The remainder by 3 picks the side: style 1 gives 0 (straight), style 2 gives 0.02 and
        // style 3 gives -0.02, then the pattern repeats.
        fit.Piece("Fringe", PrimitiveType.Sphere, new(sweep, 0.205f, 0.072f), new(0.2f, 0.075f, 0.07f), AppearanceLooks.Hair("fringe"));
    }

    private static GameObject Tail(string name, AttachmentTables.Pose placed, Vector3 tail, Vector3 size, Vector3 tie)
    {
        var fit = new AttachmentFit(name, placed);
        fit.Piece("Tail", PrimitiveType.Capsule, tail, size, AppearanceLooks.Hair("ponytail"));
        fit.Piece("Tie", PrimitiveType.Sphere, tie, new(0.04f, 0.04f, 0.04f), AppearanceLooks.Paint("scrunchie_pink"));
        return fit.Root;
    }

    private static GameObject Wing(string name, AttachmentTables.Pose placed, float side)
    {
        var fit = new AttachmentFit(name, placed);
        fit.Piece("Wing", PrimitiveType.Sphere, new(0.11f * side, 0.21f, -0.02f), new(0.03f, 0.06f, 0.09f), AppearanceLooks.Hair("wing"));
        return fit.Root;
    }
}

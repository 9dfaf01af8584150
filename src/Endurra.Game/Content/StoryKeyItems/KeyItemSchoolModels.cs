/*
 * Draws the school's props as coloured primitive parts under a transform supplied by the caller,
 * through KeyItemShapes.Part and, for the parcel, KeyItemModels.Box. Offsets are local, with y
 * measured up from the owner's base, and props with a front, such as the cat, the computer and the
 * terminal, show it towards -z. Thin details are set slightly outside the surface they decorate,
 * so resizing a body means moving its details as well. The methods keep no state and add no
 * colliders, tags or presence decisions; those belong to the caller's object.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>The school's key items and quest props, built of plain shapes.</summary>
public static class KeyItemSchoolModels
{
    private static readonly Color Dark = new(0.12f, 0.12f, 0.15f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Red = new(0.8f, 0.1f, 0.1f);
    private static readonly Color Blood = new(0.45f, 0.02f, 0.03f);

    /// <summary>A sitting cat, nose towards -z: body, head, ears, tail, in its fur colour.</summary>
    public static void Cat(Transform t, Color fur, float size = 1f)
    {
        // Scales offsets and sizes alike, so a smaller cat keeps its proportions and still sits on
        // its origin: at 0.8 the head's centre drops from 0.26 to 0.208. Angles are not scaled.
        Vector3 S(float x, float y, float z) => new(x * size, y * size, z * size);
        // The capsule stands upright by default; 80 degrees about x lays it almost flat along z,
        // with the chest and rump at its ends.
        Part(t, PrimitiveType.Capsule, S(0f, 0.14f, 0.04f), S(0.16f, 0.14f, 0.16f), fur, new Vector3(80f, 0f, 0f), "Body");
        Part(t, PrimitiveType.Sphere, S(0f, 0.26f, -0.12f), S(0.14f, 0.13f, 0.13f), fur, null, "Head");
        foreach (float x in new[] { -0.04f, 0.04f })
        {
            // The tilt comes from the ear's side: x of -0.04 and 0.04 gives -16 and 16 degrees, a
            // mirrored pair. It uses the unscaled x, so the angle is the same at any cat size.
            Part(t, PrimitiveType.Cube, S(x, 0.34f, -0.12f), S(0.03f, 0.05f, 0.02f), Shade(fur, 0.8f), new Vector3(0f, 0f, x * 400f), "Ear");
            // The eyes sit closer together than the ears, at 0.032 from the middle, and at the
            // depth of the head's foremost point, -0.12 - 0.065 = -0.185.
            Part(t, PrimitiveType.Sphere, S(x * 0.8f, 0.28f, -0.185f), S(0.02f, 0.02f, 0.01f), new Color(0.3f, 0.8f, 0.3f), null, "Eye");
        }
        Part(t, PrimitiveType.Cylinder, S(0f, 0.1f, 0.2f), S(0.025f, 0.12f, 0.025f), Shade(fur, 0.85f), new Vector3(60f, 0f, 0f), "Tail");
    }

    public static void Handbook(Transform t, Color cover)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.2f, 0.035f, 0.28f), cover);
        Part(t, PrimitiveType.Cube, new Vector3(0.002f, 0.02f, 0f), new Vector3(0.19f, 0.03f, 0.27f), new Color(0.95f, 0.93f, 0.85f));
        // The cover's top is at 0.0375, so the label's height must follow if the cover's thickness
        // changes.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.039f, -0.04f), new Vector3(0.1f, 0.002f, 0.04f), new Color(0.9f, 0.75f, 0.2f));
    }

    public static void SpyCamera(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(0.06f, 0.06f, 0.1f), new Color(0.9f, 0.9f, 0.9f));
        // Turning the cylinder 90 degrees about x points its axis along z. It then spans z -0.075
        // to -0.045 and sticks out of the body, whose front is at -0.05.
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.04f, -0.06f), new Vector3(0.035f, 0.015f, 0.035f), Dark, new Vector3(90f, 0f, 0f));
        Part(t, PrimitiveType.Sphere, new Vector3(0.02f, 0.065f, -0.04f), new Vector3(0.01f, 0.01f, 0.01f), Red);
    }

    public static void CameraBox(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.26f, 0.12f, 0.18f), new Color(0.7f, 0.55f, 0.35f));
        // The four dark discs stand at x -0.09, -0.03, 0.03 and 0.09, centred on the box, with
        // their lower faces on its top at 0.12.
        for (int i = 0; i < 4; i++)
            Part(t, PrimitiveType.Cylinder, new Vector3(-0.09f + 0.06f * i, 0.125f, 0f), new Vector3(0.035f, 0.005f, 0.035f), Dark);
    }

    public static void Computer(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.32f, 0.04f), Dark);
        // The panel is 0.04 smaller than the casing both ways, which leaves a 0.02 frame, and it
        // rests on the casing's front face at z -0.02.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.25f, -0.025f), new Vector3(0.46f, 0.28f, 0.01f), new Color(0.1f, 0.55f, 0.35f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.06f, 0.1f, 0.06f), Dark);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.01f, -0.2f), new Vector3(0.4f, 0.02f, 0.14f), new Color(0.3f, 0.3f, 0.32f));
    }

    public static void TapeRoll(Transform t)
    {
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.025f, 0f), new Vector3(0.12f, 0.025f, 0.12f), new Color(0.6f, 0.62f, 0.65f));
        // The core is a solid disc, not a hole; it shows only because its top, at 0.052, rises
        // above the tape's 0.05.
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.026f, 0f), new Vector3(0.06f, 0.026f, 0.06f), new Color(0.75f, 0.6f, 0.4f));
    }

    /// <summary>
    /// Only the tag takes the caller's colour, so keys drawn by this method differ by nothing else.
    /// </summary>
    public static void Key(Transform t, Color tag)
    {
        Part(t, PrimitiveType.Cylinder, new Vector3(-0.03f, 0.004f, 0f), new Vector3(0.04f, 0.004f, 0.04f), new Color(0.85f, 0.7f, 0.3f));
        Part(t, PrimitiveType.Cube, new Vector3(0.03f, 0.004f, 0f), new Vector3(0.07f, 0.005f, 0.015f), new Color(0.85f, 0.7f, 0.3f));
        Part(t, PrimitiveType.Cube, new Vector3(-0.08f, 0.004f, 0f), new Vector3(0.05f, 0.005f, 0.035f), tag);
    }

    public static void BoltCutter(Transform t)
    {
        // The side also sets the angle: x of -0.02 and 0.02 turns the handles by -4 and 4 degrees
        // about y, so they splay. Their front ends reach about z -0.06, where the steel head
        // begins.
        foreach (float x in new[] { -0.02f, 0.02f })
            Part(t, PrimitiveType.Cube, new Vector3(x, 0.02f, 0.12f), new Vector3(0.02f, 0.02f, 0.36f), Red, new Vector3(0f, x * 200f, 0f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.02f, -0.12f), new Vector3(0.05f, 0.03f, 0.12f), Steel);
    }

    public static void Knife(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.01f, -0.06f), new Vector3(0.03f, 0.006f, 0.16f), Steel);
        // Slightly wider than the blade and higher at its centre, so the stain covers the blade's
        // top and sides instead of sharing their faces.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.012f, -0.08f), new Vector3(0.032f, 0.007f, 0.08f), Blood);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.012f, 0.06f), new Vector3(0.035f, 0.02f, 0.1f), Dark);
        // A cylinder only 0.002 high, lying flat at the origin's level; the unequal x and z scales
        // make it an oval pool beside the knife.
        Part(t, PrimitiveType.Cylinder, new Vector3(0.05f, 0.001f, -0.05f), new Vector3(0.14f, 0.001f, 0.1f), Blood);
    }

    public static void Container(Transform t)
    {
        var green = new Color(0.2f, 0.45f, 0.3f);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 0.5f), green);
        // The lid is 0.3 deep on a body 0.5 deep and set back to z 0.1, so the front 0.2 of the
        // top stays uncovered.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.72f, 0.1f), new Vector3(0.62f, 0.04f, 0.3f), Shade(green, 0.7f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.5f, -0.255f), new Vector3(0.25f, 0.25f, 0.01f), new Color(0.95f, 0.8f, 0.1f));
    }

    /// <summary>A severed arm: upper and lower part, the pieces switched on once it is put away.</summary>
    public static void ArmPieces(Transform t)
    {
        var skin = new Color(0.85f, 0.68f, 0.58f);
        // The heights are measured from an origin far below the arm, and 0.72 lies just above the
        // 0.7 top of Container's body. The explicit names tell the pieces apart; by default both
        // would be called after their shape.
        Part(t, PrimitiveType.Capsule, new Vector3(0f, 0.72f, 0f), new Vector3(0.07f, 0.16f, 0.07f), skin, new Vector3(0f, 0f, 80f), "ArmUpper");
        Part(t, PrimitiveType.Capsule, new Vector3(0.22f, 0.74f, -0.05f), new Vector3(0.06f, 0.14f, 0.06f), skin, new Vector3(0f, 30f, 70f), "ArmLower");
    }

    public static void Graffiti(Transform t)
    {
        Color[] paint = [new(0.95f, 0.2f, 0.6f), new(0.2f, 0.8f, 0.9f), new(0.95f, 0.85f, 0.1f)];
        // The index drives everything: x runs from -0.5 to 0.5 in steps of 0.2, i % 3 picks both
        // the height and the paint, and i % 2 flips the tilt. Stroke 4 is at x 0.3, y 0.55, in the
        // second colour, tilted 25 degrees. The strokes are centred on z 0, so the origin belongs
        // at the wall's surface.
        for (int i = 0; i < 6; i++)
            Part(t, PrimitiveType.Cube, new Vector3(-0.5f + 0.2f * i, 0.4f + 0.15f * (i % 3), 0f), new Vector3(0.16f, 0.08f, 0.01f), paint[i % 3], new Vector3(0f, 0f, 25f * (i % 2 == 0 ? 1 : -1)));
    }

    public static void AcidBottles(Transform t)
    {
        foreach (float x in new[] { -0.06f, 0.06f })
        {
            Part(t, PrimitiveType.Cylinder, new Vector3(x, 0.12f, 0f), new Vector3(0.09f, 0.12f, 0.09f), new Color(0.95f, 0.6f, 0.1f));
            // The bottle's radius is 0.045, so a flat label centred at z -0.046 cuts into the
            // curve and still shows in front.
            Part(t, PrimitiveType.Cube, new Vector3(x, 0.13f, -0.046f), new Vector3(0.05f, 0.05f, 0.005f), Dark);
            Part(t, PrimitiveType.Cylinder, new Vector3(x, 0.26f, 0f), new Vector3(0.03f, 0.02f, 0.03f), Red);
        }
    }

    public static void KeyCard(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.004f, 0f), new Vector3(0.09f, 0.006f, 0.055f), new Color(0.15f, 0.35f, 0.85f));
        Part(t, PrimitiveType.Cube, new Vector3(-0.02f, 0.008f, 0f), new Vector3(0.02f, 0.003f, 0.02f), new Color(0.9f, 0.8f, 0.3f));
        Part(t, PrimitiveType.Cube, new Vector3(0.02f, 0.008f, -0.012f), new Vector3(0.04f, 0.003f, 0.006f), new Color(0.95f, 0.95f, 0.95f));
    }

    public static void Parcel(Transform t)
    {
        KeyItemModels.Box(t, new Color(0.72f, 0.55f, 0.35f), new Vector3(0.36f, 0.2f, 0.26f), new Color(0.85f, 0.8f, 0.6f));
        // The label lies on the box's top at 0.2; its height is not derived from the size passed
        // to Box, so change both together.
        Part(t, PrimitiveType.Cube, new Vector3(0.08f, 0.201f, 0.05f), new Vector3(0.12f, 0.002f, 0.08f), new Color(0.98f, 0.98f, 0.98f));
    }

    public static void Earrings(Transform t)
    {
        foreach (float x in new[] { -0.02f, 0.02f })
        {
            Part(t, PrimitiveType.Cylinder, new Vector3(x, 0.003f, 0f), new Vector3(0.018f, 0.002f, 0.018f), new Color(0.95f, 0.8f, 0.3f));
            Part(t, PrimitiveType.Sphere, new Vector3(x, 0.008f, 0.012f), new Vector3(0.012f, 0.012f, 0.012f), new Color(0.4f, 0.8f, 1f));
        }
    }

    public static void Chains(Transform t)
    {
        // Six links rise from y 0.1 to 0.7, every second one turned 90 degrees about x so that
        // neighbours cross like the links of a chain.
        for (int i = 0; i < 6; i++)
            Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.1f + 0.12f * i, 0f), new Vector3(0.06f, 0.015f, 0.06f), Steel, new Vector3(i % 2 == 0 ? 0f : 90f, 0f, 0f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.04f, 0.12f), Dark);
    }

    public static void Notebook(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(0.16f, 0.02f, 0.22f), new Color(0.2f, 0.2f, 0.2f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.021f, 0.03f), new Vector3(0.1f, 0.002f, 0.02f), Red);
    }

    public static void Basket(Transform t)
    {
        var wicker = new Color(0.7f, 0.55f, 0.3f);
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.7f, 0.12f, 0.5f), wicker);
        // The cushion is centred on the basket's rim at 0.24, so half of its thickness shows above
        // it.
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.55f, 0.01f, 0.38f), new Color(0.85f, 0.3f, 0.35f));
    }

    public static void Terminal(Transform t, Color screen)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 0.3f), new Color(0.3f, 0.32f, 0.36f));
        // The screen's back touches the pillar's front at z -0.15; its colour comes from the
        // caller, while the pillar and the panel below it are fixed.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.95f, -0.155f), new Vector3(0.3f, 0.22f, 0.01f), screen);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.7f, -0.16f), new Vector3(0.26f, 0.06f, 0.02f), Dark);
    }
}

/*
 * Draws small household props by adding coloured primitive shapes under the transform the caller
 * passes in. Each method calls KeyItemShapes.Part with offsets measured from that transform, y up
 * from its base, so a prop moves, turns and disappears with its owner. No state is kept and
 * nothing is cleared first, so a second call on one transform adds a second set of parts. The
 * parts have no colliders: the hit box is sized separately by whoever makes the item, and a
 * resized model may need a new box there.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>The heroine's own things, drawn small and plain enough to tell apart at a glance.</summary>
public static class KeyItemModels
{
    private static readonly Color Pink = new(0.95f, 0.45f, 0.65f);
    private static readonly Color White = new(0.95f, 0.95f, 0.93f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.15f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);

    /// <summary>
    /// The thin variant changes only the depth of the main piece, 0.06 instead of 0.16. The band
    /// begins at z 0.0575, so it overlaps the wide piece (edge at 0.08) but stays clear of the thin
    /// one (edge at 0.03).
    /// </summary>
    public static void Panty(Transform t, Color colour, bool thin)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(0.22f, 0.02f, thin ? 0.06f : 0.16f), colour);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.02f, 0.07f), new Vector3(0.24f, 0.02f, 0.025f), Shade(colour, 0.8f));
    }

    public static void Lipgloss(Transform t)
    {
        // The centre height equals the y scale because a cylinder here reaches one full y scale
        // above and below its centre: this one spans 0 to 0.08, and the cap from 0.075 overlaps it
        // slightly.
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.025f, 0.04f, 0.025f), Steel);
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.022f, 0.025f, 0.022f), Pink);
    }

    public static void SchoolBag(Transform t)
    {
        var navy = new Color(0.15f, 0.2f, 0.4f);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.32f, 0.14f), navy);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(0.18f, 0.05f, 0.03f), Dark);
        // The pocket's front lies at z 0.085 against the bag's 0.07, so it stands out by 0.015.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.22f, 0.075f), new Vector3(0.3f, 0.12f, 0.02f), Shade(navy, 1.3f));
    }

    public static void Box(Transform t, Color colour, Vector3 size, Color band)
    {
        // Lifting the centre by half the height puts the bottom at the transform's origin,
        // whatever size is passed.
        Part(t, PrimitiveType.Cube, new Vector3(0f, size.Y / 2f, 0f), size, colour);
        // The band is 2% wider and deeper than the box so that its faces lie outside the box's
        // instead of flickering in the same plane. A height of 0.2 gives a band 0.05 high around
        // the middle.
        Part(t, PrimitiveType.Cube, new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X * 1.02f, size.Y * 0.25f, size.Z * 1.02f), band);
    }

    public static void IdCard(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.005f, 0f), new Vector3(0.086f, 0.006f, 0.054f), White);
        Part(t, PrimitiveType.Cube, new Vector3(-0.022f, 0.009f, 0f), new Vector3(0.025f, 0.004f, 0.032f), new Color(0.8f, 0.65f, 0.5f));
        Part(t, PrimitiveType.Cube, new Vector3(0.02f, 0.009f, 0f), new Vector3(0.035f, 0.004f, 0.008f), Dark);
    }

    public static void Bottle(Transform t)
    {
        var water = new Color(0.55f, 0.8f, 0.95f);
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.1f, 0.15f, 0.1f), water);
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.33f, 0f), new Vector3(0.035f, 0.03f, 0.035f), new Color(0.2f, 0.45f, 0.9f));
        // At 0.102 across against the body's 0.1, the label wraps the bottle just outside its
        // surface; at equal widths the two would share one surface.
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.102f, 0.04f, 0.102f), White);
    }

    public static void Phone(Transform t)
    {
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.005f, 0f), new Vector3(0.075f, 0.01f, 0.155f), Dark);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.011f, 0f), new Vector3(0.068f, 0.002f, 0.14f), new Color(0.3f, 0.55f, 0.9f));
    }

    public static void Laptop(Transform t)
    {
        var shell = new Color(0.55f, 0.57f, 0.6f);
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(0.34f, 0.02f, 0.24f), shell);
        // Lid and screen carry the same -12 degree tilt and must be changed together. The screen's
        // centre is 0.01 nearer +z, which brings its face out of the lid on the side of the
        // keyboard.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.13f, -0.12f), new Vector3(0.34f, 0.24f, 0.015f), shell, new Vector3(-12f, 0f, 0f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.13f, -0.11f), new Vector3(0.3f, 0.2f, 0.005f), new Color(0.25f, 0.5f, 0.85f), new Vector3(-12f, 0f, 0f));
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.022f, 0.03f), new Vector3(0.28f, 0.004f, 0.1f), Dark);
    }

    public static void Schoolbooks(Transform t)
    {
        Color[] covers = [new(0.7f, 0.2f, 0.2f), new(0.2f, 0.5f, 0.3f), new(0.85f, 0.7f, 0.2f)];
        // Each book lies 0.04 higher, 0.01 further along x and 8 degrees further round than the
        // one below: the third is at y 0.1, x 0.02, turned 16 degrees. A thickness of 0.038 keeps
        // neighbours from touching.
        for (int i = 0; i < covers.Length; i++)
            Part(t, PrimitiveType.Cube, new Vector3(0.01f * i, 0.02f + 0.04f * i, 0f), new Vector3(0.22f, 0.038f, 0.3f), covers[i], new Vector3(0f, 8f * i, 0f));
    }

    public static void Keys(Transform t)
    {
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.004f, 0f), new Vector3(0.05f, 0.004f, 0.05f), Steel);
        Part(t, PrimitiveType.Cube, new Vector3(0.05f, 0.005f, 0f), new Vector3(0.07f, 0.006f, 0.015f), new Color(0.85f, 0.7f, 0.3f));
        Part(t, PrimitiveType.Cube, new Vector3(-0.03f, 0.005f, 0.04f), new Vector3(0.015f, 0.006f, 0.06f), Steel);
        Part(t, PrimitiveType.Sphere, new Vector3(0f, 0.015f, -0.05f), new Vector3(0.03f, 0.03f, 0.03f), Pink);
    }

    public static void Creme(Transform t)
    {
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.08f, 0.03f, 0.08f), White);
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.065f, 0f), new Vector3(0.082f, 0.008f, 0.082f), new Color(0.75f, 0.6f, 0.9f));
    }

    /// <summary>Two steel rings joined by a short chain.</summary>
    public static void Handcuffs(Transform t)
    {
        foreach (float x in new[] { -0.06f, 0.06f })
            Part(t, PrimitiveType.Cylinder, new Vector3(x, 0.01f, 0f), new Vector3(0.09f, 0.008f, 0.09f), Steel);
        // The rings' inner edges are at x -0.015 and 0.015, so a chain 0.05 long runs 0.01 into
        // each.
        Part(t, PrimitiveType.Cube, new Vector3(0f, 0.012f, 0f), new Vector3(0.05f, 0.008f, 0.01f), Shade(Steel, 0.8f));
    }

    public static void HandcuffKeys(Transform t)
    {
        Part(t, PrimitiveType.Cylinder, new Vector3(0f, 0.004f, 0f), new Vector3(0.035f, 0.004f, 0.035f), Steel);
        foreach (float z in new[] { -0.03f, 0.03f })
            Part(t, PrimitiveType.Cube, new Vector3(0.04f, 0.005f, z), new Vector3(0.05f, 0.006f, 0.01f), Shade(Steel, 1.1f));
    }
}

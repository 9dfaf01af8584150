/*
 * Registers a template factory for each row of the Hats table, pairing a hat number with the
 * method that models it. When a factory runs, Build looks up the hat's pose by its number, makes
 * an AttachmentFit from it and passes the fit's Frame to the shape method. That frame cancels the
 * pose, so the shape methods write plain head-space coordinates and may tilt parts freely. They
 * place their parts through Part and Brim, except Halo, which needs a glowing material.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// The twelve hats, built for the head holder (the head bone's space: the skull is about 0.1
/// round about (0, 0.12, 0.01), its top at 0.245) from the poses of the hat table.
/// </summary>
public static class HatTemplates
{
    public static string PathOf(int n) => "hats/Hat " + n;

    private delegate void Shape(Transform space);

    /// <summary>
    /// The number serves both the template path and the pose key, so a new hat needs a row here and
    /// a pose under "ACCESSORY_5_HAT_" plus that number. The numbers have gaps and are not indexes.
    /// </summary>
    private static readonly (int Number, Shape Build)[] Hats =
    [
        (1, Beanie), (2, WitchHat), (4, TopHat), (7, Cap), (8, Crown), (9, CatEars),
        (10, BunnyEars), (11, Beret), (15, Bow), (16, StrawHat), (17, PoliceCap), (70, Halo),
    ];

    public static void Register(Platform.Hosts.Engine engine)
    {
        // The loop's n and build are new on each pass, so the closure can capture them directly.
        foreach (var (n, build) in Hats)
            engine.Templates.Register(PathOf(n), () => Build(n, build));
    }

    private static GameObject Build(int n, Shape shape)
    {
        // A number without a pose throws here, when the template is built, not when it is
        // registered.
        var fit = new AttachmentFit("Hat " + n, AttachmentTables.HatPose("ACCESSORY_5_HAT_" + n)!.Value);
        // The parts hang below the frame's two nested objects, not directly under the root, so
        // code that walks the root's own children meets the frame first.
        shape(fit.Frame());
        return fit.Root;
    }

    /// <summary>
    /// The look names both the object and its material, so parts of one hat can share a name and a
    /// search by name is ambiguous. With no euler given, the part keeps the head's axes.
    /// </summary>
    private static void Part(Transform space, PrimitiveType mesh, Vector3 at, Vector3 size, string look, Vector3 euler = default) =>
        AttachmentFit.Mesh(space, look, mesh, at, euler, size, AppearanceLooks.Paint(look));

    private static void Brim(Transform space, float y, float width, string look) =>
        Part(space, PrimitiveType.Cylinder, new(0f, y, 0.005f), new(width, 0.004f, width), look);

    private static void Beanie(Transform s)
    {
        // The dome is a little wider and deeper than the hair cap of HairTemplates (0.235 by 0.25
        // against 0.228 by 0.235); shrinking it can let the hair show through.
        Part(s, PrimitiveType.Sphere, new(0f, 0.19f, -0.005f), new(0.235f, 0.16f, 0.25f), "hat_wool_red");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.165f, 0f), new(0.232f, 0.018f, 0.245f), "hat_band_white");
        Part(s, PrimitiveType.Sphere, new(0f, 0.275f, -0.01f), new(0.05f, 0.05f, 0.05f), "hat_pompom_white");
    }

    private static void WitchHat(Transform s)
    {
        Brim(s, 0.215f, 0.38f, "hat_witch_purple");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.25f, 0f), new(0.2f, 0.035f, 0.2f), "hat_witch_purple");
        // The band is 0.205 wide around a 0.2 cylinder, so it stands out by 0.0025 on each side;
        // at equal widths the two surfaces would coincide.
        Part(s, PrimitiveType.Cylinder, new(0f, 0.23f, 0f), new(0.205f, 0.012f, 0.205f), "hat_band_orange");
        // The bent point is made of steps that narrow (0.2, 0.13, 0.075, then a 0.035 tip), slide
        // back (z from 0 to -0.04) and tilt further, 6 then 12 degrees. Moving one step means
        // moving its neighbours to keep them joined.
        Part(s, PrimitiveType.Cylinder, new(0f, 0.31f, -0.01f), new(0.13f, 0.03f, 0.13f), "hat_witch_purple", new(-6f, 0f, 0f));
        Part(s, PrimitiveType.Cylinder, new(0f, 0.36f, -0.025f), new(0.075f, 0.025f, 0.075f), "hat_witch_purple", new(-12f, 0f, 0f));
        Part(s, PrimitiveType.Sphere, new(0f, 0.395f, -0.04f), new(0.035f, 0.035f, 0.035f), "hat_witch_purple");
    }

    private static void TopHat(Transform s)
    {
        Brim(s, 0.225f, 0.3f, "hat_silk_black");
        // The centre less the y size, 0.3 - 0.075, gives 0.225, the brim's height; change height
        // and centre together to keep the hat on its brim.
        Part(s, PrimitiveType.Cylinder, new(0f, 0.3f, 0f), new(0.19f, 0.075f, 0.19f), "hat_silk_black");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.245f, 0f), new(0.195f, 0.012f, 0.195f), "hat_band_red");
    }

    private static void Cap(Transform s)
    {
        Part(s, PrimitiveType.Sphere, new(0f, 0.2f, -0.005f), new(0.232f, 0.14f, 0.245f), "hat_cap_blue");
        Part(s, PrimitiveType.Cube, new(0f, 0.19f, 0.135f), new(0.16f, 0.008f, 0.1f), "hat_visor_blue", new(-8f, 0f, 0f));
        Part(s, PrimitiveType.Sphere, new(0f, 0.27f, -0.005f), new(0.02f, 0.012f, 0.02f), "hat_button_white");
    }

    private static void Crown(Transform s)
    {
        Part(s, PrimitiveType.Cylinder, new(0f, 0.25f, 0f), new(0.17f, 0.028f, 0.17f), "hat_crown_yellow");
        for (int i = 0; i < 6; i++)
        {
            // Six points stand 60 degrees apart, the first at the front. For i = 1 the place is x
            // = 0.078 * 0.866 = 0.068 and z = 0.078 * 0.5 = 0.039.
            float a = i * MathF.PI / 3f;
            // MathF works in radians and the euler angles are in degrees, hence the conversion.
            // The yaw equals the point's angle on the ring, so its thin side faces outward, and
            // the 45 degree roll stands the square on a corner.
            Part(s, PrimitiveType.Cube, new(0.078f * MathF.Sin(a), 0.285f, 0.078f * MathF.Cos(a)), new(0.025f, 0.025f, 0.012f),
                "hat_crown_yellow", new(0f, a * 180f / MathF.PI, 45f));
        }
        Part(s, PrimitiveType.Sphere, new(0f, 0.25f, 0.087f), new(0.022f, 0.022f, 0.01f), "hat_gem_red");
    }

    private static void CatEars(Transform s)
    {
        foreach (float x in new[] { -0.065f, 0.065f })
        {
            // Rolled by 45 degrees, the cube shows a corner as the ear's tip, about 0.035 above
            // its centre (half the diagonal of 0.05).
            Part(s, PrimitiveType.Cube, new(x, 0.24f, -0.005f), new(0.05f, 0.05f, 0.016f), "hat_ears_black", new(0f, 0f, 45f));
            // The pink centre at z 0.004 lies just ahead of the black cube's front face, -0.005 +
            // 0.008 = 0.003, so the inner ear is not buried.
            Part(s, PrimitiveType.Cube, new(x, 0.238f, 0.004f), new(0.032f, 0.032f, 0.004f), "hat_ears_pink", new(0f, 0f, 45f));
        }
    }

    private static void BunnyEars(Transform s)
    {
        foreach (float x in new[] { -0.035f, 0.035f })
        {
            // The sign of x picks the roll, so the two ears lean as mirror images; the pink part
            // must use the same angle to stay in line.
            Part(s, PrimitiveType.Capsule, new(x, 0.32f, -0.01f), new(0.035f, 0.085f, 0.015f), "hat_bunny_white", new(0f, 0f, x > 0 ? -10f : 10f));
            Part(s, PrimitiveType.Capsule, new(x * 1.05f, 0.32f, -0.001f), new(0.018f, 0.065f, 0.004f), "hat_bunny_pink",
                new(0f, 0f, x > 0 ? -10f : 10f));
        }
        Part(s, PrimitiveType.Cylinder, new(0f, 0.235f, 0f), new(0.03f, 0.01f, 0.2f), "hat_band_white");
    }

    private static void Beret(Transform s)
    {
        // The disc is shifted to one side and rolled by 12 degrees for a slanted fit; the stalk
        // shares its x of 0.02 and has to move with it.
        Part(s, PrimitiveType.Sphere, new(0.02f, 0.235f, -0.005f), new(0.26f, 0.05f, 0.26f), "hat_beret_crimson", new(0f, 0f, -12f));
        Part(s, PrimitiveType.Sphere, new(0.02f, 0.262f, -0.005f), new(0.015f, 0.02f, 0.015f), "hat_beret_crimson");
    }

    private static void Bow(Transform s)
    {
        Part(s, PrimitiveType.Sphere, new(-0.032f, 0.24f, 0.035f), new(0.05f, 0.035f, 0.02f), "hat_bow_pink", new(0f, 0f, 15f));
        Part(s, PrimitiveType.Sphere, new(0.032f, 0.24f, 0.035f), new(0.05f, 0.035f, 0.02f), "hat_bow_pink", new(0f, 0f, -15f));
        // The knot sits 0.005 further forward than the two mirrored loops, to cover the place
        // where they meet.
        Part(s, PrimitiveType.Sphere, new(0f, 0.24f, 0.04f), new(0.02f, 0.02f, 0.02f), "hat_knot_red");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.232f, 0.005f), new(0.02f, 0.006f, 0.2f), "hat_band_pink", new(0f, 0f, 90f));
    }

    private static void StrawHat(Transform s)
    {
        Brim(s, 0.222f, 0.42f, "hat_straw_yellow");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.26f, 0f), new(0.2f, 0.04f, 0.2f), "hat_straw_yellow");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.235f, 0f), new(0.205f, 0.012f, 0.205f), "hat_band_red");
    }

    private static void PoliceCap(Transform s)
    {
        Part(s, PrimitiveType.Cylinder, new(0f, 0.25f, 0f), new(0.25f, 0.028f, 0.26f), "hat_police_dark_blue");
        Part(s, PrimitiveType.Cylinder, new(0f, 0.215f, 0f), new(0.215f, 0.022f, 0.225f), "hat_band_black");
        Part(s, PrimitiveType.Cube, new(0f, 0.205f, 0.115f), new(0.15f, 0.006f, 0.07f), "hat_visor_black", new(-10f, 0f, 0f));
        Part(s, PrimitiveType.Sphere, new(0f, 0.238f, 0.112f), new(0.026f, 0.026f, 0.008f), "hat_badge_yellow");
    }

    /// <summary>
    /// Calls Mesh directly because Part paints a generated texture, while this disc needs the
    /// see-through, emissive material from Glow. It floats about 0.095 above the top of the skull.
    /// </summary>
    private static void Halo(Transform s) =>
        AttachmentFit.Mesh(s, "Halo", PrimitiveType.Cylinder, new(0f, 0.34f, 0f), Vector3.Zero, new(0.16f, 0.004f, 0.16f),
            AppearanceLooks.Glow("hat_halo_yellow", new Color(1f, 0.9f, 0.4f)));
}

using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The four teacher body models: a jacket with long sleeves in the uniform slot, a shirt front
/// and collar, a tie on some, trousers or a skirt, and shoes, each teacher in colours of its own
/// so the staff read apart from the students and from each other.
/// </summary>
public static class TeacherOutfits
{
    public const string ShirtSlot = "SHIRT";
    public const string TieSlot = "TIE";
    public const string LowerSlot = "LOWER";
    public const string ShoesSlot = "SHOES";

    public enum Lower { Trousers, PencilSkirt, LongSkirt }

    /// <summary>One outfit: the jacket's texture name (its colour words colour it), shirt, tie (clear for none), what is worn below, legwear and shoes.</summary>
    public readonly record struct Outfit(string Jacket, Color Shirt, Color Tie, Lower Cut, Color Below, Color Legs, Color Shoes);

    private static readonly Color White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Black = new(0.1f, 0.1f, 0.11f);
    private static readonly Color Tights = new(0.16f, 0.14f, 0.16f);

    private static readonly Dictionary<string, Outfit> Outfits = new(StringComparer.Ordinal)
    {
        // A dark suit, white shirt and a red tie.
        ["TEACHER_1"] = new("teacher_suit_black", White, new(0.6f, 0.08f, 0.1f), Lower.Trousers, new(0.14f, 0.14f, 0.16f), new(0.14f, 0.14f, 0.16f), Black),
        // A navy blazer over a white blouse, a grey pencil skirt and dark tights.
        ["TEACHER_2"] = new("teacher_blazer_dark_blue", White, Color.Clear, Lower.PencilSkirt, new(0.42f, 0.43f, 0.47f), Tights, Black),
        // A brown tweed jacket, a light blue shirt, a navy tie and brown trousers.
        ["TEACHER_3"] = new("teacher_jacket_brown", new(0.62f, 0.78f, 0.95f), new(0.1f, 0.14f, 0.4f), Lower.Trousers, new(0.32f, 0.24f, 0.16f), new(0.32f, 0.24f, 0.16f), new(0.22f, 0.13f, 0.07f)),
        // A green cardigan, a cream blouse and a long black skirt.
        ["TEACHER_4"] = new("teacher_cardigan_green", new(0.96f, 0.92f, 0.8f), Color.Clear, Lower.LongSkirt, Black, new(0.96f, 0.82f, 0.72f), new(0.3f, 0.12f, 0.1f)),
    };

    public static bool IsTeacher(string name) => Outfits.ContainsKey(name);

    public static Outfit Of(string name) => Outfits[name];

    /// <summary>Puts the outfit's pieces on a freshly built body model whose uniform slot is the jacket.</summary>
    public static void Dress(GameObject model, string name, Material jacket)
    {
        var outfit = Of(name);
        var shirt = new Material(ShirtSlot, outfit.Shirt);
        var below = new Material(LowerSlot, outfit.Below);
        var shoes = new Material(ShoesSlot, outfit.Shoes);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            string part = renderer.GameObject.Name;
            if (part.Contains("ForeArm_Mesh", StringComparison.Ordinal)) renderer.SharedMaterial = jacket;
            else if (part.Contains("Foot_Mesh", StringComparison.Ordinal)) renderer.SharedMaterial = shoes;
            else if (part == "Hips_Mesh") renderer.SharedMaterial = below;
        }
        var chest = model.Transform.FindDeep(MannequinBones.Spine2)!;
        // The jacket stands open over the shirt; the collar rings the neck.
        BodyModels.Part(chest, "Shirt_Mesh", new Vector3(0f, 0.1f, 0.1065f), new Vector3(0.12f, 0.19f, 0.01f), shirt, PrimitiveType.Cube);
        BodyModels.Part(model.Transform.FindDeep(MannequinBones.Neck)!, "Collar_Mesh", new Vector3(0f, 0.005f, 0f), new Vector3(0.13f, 0.025f, 0.13f), shirt, PrimitiveType.Cylinder);
        if (outfit.Tie.A > 0f)
            BodyModels.Part(chest, "Tie_Mesh", new Vector3(0f, 0.085f, 0.113f), new Vector3(0.035f, 0.17f, 0.008f), new Material(TieSlot, outfit.Tie), PrimitiveType.Cube);
        var hips = model.Transform.FindDeep(MannequinBones.Hips)!;
        switch (outfit.Cut)
        {
            case Lower.PencilSkirt:
                BodyModels.Part(hips, "Skirt_Mesh", new Vector3(0f, -0.15f, 0f), new Vector3(0.36f, 0.23f, 0.25f), below, PrimitiveType.Cylinder);
                break;
            case Lower.LongSkirt:
                BodyModels.Part(hips, "Skirt_Mesh", new Vector3(0f, -0.26f, 0f), new Vector3(0.42f, 0.34f, 0.31f), below, PrimitiveType.Cylinder);
                break;
        }
    }
}

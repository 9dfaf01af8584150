using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine's body models: the mannequin's bone tree and body parts, so hit boxes, weapons on
/// bones and attachments sit where they do on every character, cut and coloured per outfit. The
/// dresser puts the uniform texture on "COSTUME", the lens on the eyes ("FACE"), the panty on
/// "SKIN" and the hair colour on "HAIR"; bare skin, the face and the legwear are slots of their own.
/// </summary>
public static class BodyModels
{
    public const string BareSkin = "BODY_SKIN";
    public const string HeadSkin = "HEAD";
    public const string Legwear = "LEGS";

    private static readonly Color Skin = new(0.96f, 0.82f, 0.72f);

    /// <summary>The body model of a uniform template's name ("BLAZER_SUMMER_DEFAULT", "LEOTARD", ...).</summary>
    public static GameObject Build(string name)
    {
        var look = BodyModelLooks.Of(name);
        var model = Mannequin.BuildModel(new MannequinOptions { UniformColor = Color.White, HairColor = new(0.2f, 0.13f, 0.08f) }, name);
        var costume = FirstMaterial(model, MannequinSlots.Costume)!;
        costume.MainTexture = GeneratedTextures.ForPath(look.Texture);
        var bare = new Material(BareSkin, Skin);
        var legs = new Material(Legwear, look.Legs);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            string part = renderer.GameObject.Name;
            if (renderer.SharedMaterial.Name == MannequinSlots.Skin) renderer.SharedMaterial = bare;
            else if (look.BareArms && part.Contains("Arm_Mesh", StringComparison.Ordinal)) renderer.SharedMaterial = bare;
            else if (look.BareLegs && part.Contains("Leg_Mesh", StringComparison.Ordinal)) renderer.SharedMaterial = bare;
            else if (part.Contains("Leg_Mesh", StringComparison.Ordinal)) renderer.SharedMaterial = legs;
        }
        var head = model.Transform.FindDeep(MannequinBones.Head)!;
        head.Find("Head_Mesh")!.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(HeadSkin, Skin);
        var eyes = new Material(MannequinSlots.Face, Color.White);
        Part(head, "LeftEye_Mesh", new Vector3(-0.045f, 0.13f, 0.105f), new Vector3(0.04f, 0.045f, 0.02f), eyes);
        Part(head, "RightEye_Mesh", new Vector3(0.045f, 0.13f, 0.105f), new Vector3(0.04f, 0.045f, 0.02f), eyes);
        // Under the skirt: the panty is a slot of its own.
        Part(model.Transform.FindDeep(MannequinBones.Hips)!, "Panty_Mesh", new Vector3(0f, -0.06f, 0f), new Vector3(0.3f, 0.1f, 0.19f),
            new Material(MannequinSlots.Skin, Color.White));
        if (TeacherOutfits.IsTeacher(name)) TeacherOutfits.Dress(model, name, costume);
        if (look.Skirt)
            Part(model.Transform.FindDeep(MannequinBones.Hips)!, "Skirt_Mesh", new Vector3(0f, -0.08f, 0f), new Vector3(0.42f, 0.16f, 0.3f),
                costume, PrimitiveType.Cylinder);
        MannequinMesh.Bind(model, SlotOrder(name));
        return model;
    }

    /// <summary>
    /// The slot order of a model's renderer: each model keeps its uniform ("COSTUME") at its own
    /// index, the one a companion texture for that model is put on.
    /// </summary>
    public static string[] SlotOrder(string name)
    {
        var order = new List<string> { MannequinSlots.Face, MannequinSlots.Skin, MannequinSlots.Hair, BareSkin, HeadSkin, Legwear };
        order.Insert(CostumeSlot(name), MannequinSlots.Costume);
        return order.ToArray();
    }

    /// <summary>The uniform's slot by model (the templates of the tights models carry their "REGULAR_STOCKING" names).</summary>
    public static int CostumeSlot(string name) => name.Replace("REGULAR_STOCKING", "TIGHTS", StringComparison.Ordinal) switch
    {
        "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_HOLD_UP_STOCKING" => 1,
        "BLAZER_WINTER_DEFAULT" or "BLAZER_SUMMER_DEFAULT" => 3,
        "BLAZER_WINTER_HOLD_UP_STOCKING" or "BLAZER_WINTER_TIGHTS" or "BLAZER_SUMMER_HOLD_UP_STOCKING" or "BLAZER_SUMMER_TIGHTS"
            or "SWIMSUIT_BLUE" or "SWIMSUIT_SAILOR" or "GYM_OUTFIT" => 2,
        _ => 0,
    };

    private static Material? FirstMaterial(GameObject model, string slot) =>
        model.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.SharedMaterial).FirstOrDefault(m => m.Name == slot);

    /// <summary>A shaped piece of clothing or body on a bone.</summary>
    internal static void Part(Transform bone, string name, Vector3 position, Vector3 scale, Material material,
        PrimitiveType mesh = PrimitiveType.Sphere)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(bone, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}

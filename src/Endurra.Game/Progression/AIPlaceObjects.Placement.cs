using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

// The placement rule and the two placing routines.
public partial class AIPlaceObjects
{
    private static readonly string[] ScouterNames =
        ["ACCESSORY_GLASSES_SCOUTER_RIGHT", "ACCESSORY_GLASSES_SCOUTER_LEFT", "ACCESSORY_GLASSES_SCOUTER"];

    /// <summary>
    /// Sets the template's own scale, copies it and puts the copy under the parent keeping its world
    /// placement (so its local scale is the scale over the parent's), then sets its local pose. A
    /// rotation of null keeps the copy's world orientation. A missing template places nothing.
    /// </summary>
    public static GameObject? Place(GameObject? template, Transform parent, Vector3 scale, Vector3 position, Vector3? rotation,
        string? name = null)
    {
        if (template is null || template.IsDestroyed) return null;
        template.Transform.LocalScale = scale;
        var copy = Instantiate(template);
        if (name is not null) copy.Name = name;
        copy.Transform.SetParent(parent, true);
        copy.Transform.LocalPosition = position;
        if (rotation is { } r) copy.Transform.LocalEulerAngles = r;
        return copy;
    }

    /// <summary>Places one hair copy under <paramref name="t"/>, trims and colours it, then adds the extras whose flags are set.</summary>
    public GameObject? doRoutineForHair(GameObject? curHairStyle, Transform t, Vector3 scale, Vector3 position, Vector3 rotation)
    {
        var copy = Place(curHairStyle, t, scale, position, rotation);
        if (copy is null) return null;
        // Removal waits for the end of the frame, so the children keep the numbers they were made with.
        var children = copy.Transform.Children.ToArray();
        if (hairStyle2_NoTwinTail)
        {
            for (int i = 0; i < children.Length && i < 3; i++) Colour(children[i].GameObject);
            for (int i = 3; i < children.Length && i < 5; i++) Destroy(children[i].GameObject);
        }
        if (hairStyle2_OnlyLeftTail && children.Length > 3) Destroy(children[3].GameObject);
        if (hairStyle2_OnlyRightTail && children.Length > 4) Destroy(children[4].GameObject);
        if (destroyPonlyTailOfHairStyle13 && children.Length > 0) Destroy(children[^1].GameObject);
        if (customColor)
            foreach (var part in copy.GetComponentsInChildren<MeshRenderer>(true)) part.Material.Color = colorCustom;
        foreach (var extra in HairExtras.Table)
            if (extra.Flag(this)) PlaceExtra(extra, t);
        return copy;
    }

    private void PlaceExtra(HairExtras.Extra extra, Transform t)
    {
        var template = extra.Template(this);
        if (template is null || template.IsDestroyed) return;
        var scale = extra.TemplateScale ?? template.Transform.LocalScale;
        var copy = Place(template, t, scale, extra.Position, extra.Rotation, extra.Name);
        if (copy is null) return;
        if (extra.CopyScale is { } own) copy.Transform.LocalScale = own;
        if (extra.Colouring == HairExtras.Colouring.None) return;
        Colour(copy);
        if (extra.Colouring == HairExtras.Colouring.All)
            foreach (var child in copy.Transform.Children) Colour(child.GameObject);
    }

    private void Colour(GameObject part)
    {
        if (part.GetComponent<MeshRenderer>() is { } renderer) renderer.Material.Color = colorCustom;
    }

    /// <summary>Places one accessory copy under <paramref name="t"/> with its tag and name; scouters glow.</summary>
    public GameObject? doRoutineForAsseccory(GameObject? curHairStyle, Transform t, Vector3 position, Vector3 rotation, Vector3 scale,
        string tagObject, string nameObject)
    {
        var copy = Place(curHairStyle, t, scale, position, rotation, nameObject);
        if (copy is null) return null;
        copy.Tag = tagObject;
        if (ScouterNames.Contains(nameObject) && copy.Transform.ChildCount > 0
            && copy.Transform.GetChild(0).GetComponent<MeshRenderer>() is { } lens)
        {
            var c = accessories.customColorScouter;
            lens.Material.EmissionColor = new Color(c.R * 3f, c.G * 3f, c.B * 3f, c.A * 3f);
        }
        return copy;
    }

    /// <summary>The head holder: the first child of the first child of a "Neck" bone.</summary>
    public static Transform? HeadHolder(Transform neck)
    {
        if (neck.ChildCount == 0) return null;
        var first = neck.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0);
    }
}

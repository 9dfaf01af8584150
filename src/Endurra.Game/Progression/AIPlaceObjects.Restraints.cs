/*
 * Puts restraints, a rope and knife holders on a character on demand and hides them again. The
 * placing methods find bones by name, inactive ones included, and copy a template onto each match.
 * Handcuffs and knife holders keep their copy in a field so it can be switched later, while tape
 * is found again by its object name. Hiding only deactivates, so the objects remain under the
 * character.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

// Restraints, the gallows rope and the knife holders; the scene and the story bind these.
public partial class AIPlaceObjects
{
    /// <summary>
    /// Must equal the name a tape copy has after being instantiated, since PlaceAt gives it no
    /// other; renaming the template would stop hideDuctTape from finding it.
    /// </summary>
    public const string DuctTapeCopyName = "duckTape(Clone)";

    public void hideNeckCuffs()
    {
        // The field can still refer to a destroyed object, so a null check alone is not enough.
        if (aiNeckCuffsSpecial is not null && !aiNeckCuffsSpecial.IsDestroyed) aiNeckCuffsSpecial.SetActive(false);
        GetComponent<AI>()?.hideHandcuffs();
        GetComponent<ThirdPersonCharacter>()?.handcuffVantelleBaldy(false);
    }

    public void hideHandcuffs()
    {
        if (aiHandcuffs is not null && !aiHandcuffs.IsDestroyed) aiHandcuffs.SetActive(false);
    }

    public void hideDuctTape()
    {
        foreach (var t in GetComponentsInChildren<Transform>(true))
            if (t.Name == DuctTapeCopyName) t.GameObject.SetActive(false);
    }

    public void aiPlaceDeathRopeAroundNeck()
    {
        // The rope hangs from the neck bone itself, unlike the neck cuffs, which go under its
        // parent.
        foreach (var neck in Bones("Neck")) PlaceAt(aiDeathRope, neck, AttachmentTables.DeathRope);
    }

    public void instentiateHandcuffs()
    {
        // After this the field holds the placed copy, which is what hideHandcuffs switches off. A
        // further match or call copies that copy; if nothing could be placed, the old value stays.
        foreach (var hand in Bones("RightHand"))
            if (hand.Parent is not null) aiHandcuffs = PlaceAt(aiHandcuffs, hand.Parent, AttachmentTables.Handcuffs) ?? aiHandcuffs;
    }

    public void instentiateDuctTape()
    {
        foreach (var foot in Bones("RightFoot"))
            if (foot.Parent is not null) PlaceAt(aiDuckTape, foot.Parent, AttachmentTables.TapeRightFoot);
        foreach (var foot in Bones("LeftFoot"))
            if (foot.Parent is not null) PlaceAt(aiDuckTape, foot.Parent, AttachmentTables.TapeLeftFoot);
    }

    public void instentiateWeaponHolderKnife1()
    {
        // With several matching bones each gets a holder, but the field keeps the last one, and
        // setWeaonHoldererActive reaches only that.
        foreach (var leg in Bones("RightLeg"))
            mirevaWeaponHoldererKnife1_instentiated = PlaceKnife(mirevaWeaponHoldererKnife1, leg, 1f, first: true)
                ?? mirevaWeaponHoldererKnife1_instentiated;
    }

    public void instentiateWeaponHolderKnife2()
    {
        foreach (var leg in Bones("RightUpLeg"))
            mirevaWeaponHoldererKnife2_instentiated = PlaceKnife(mirevaWeaponHoldererKnife2, leg, 1.05f, first: false)
                ?? mirevaWeaponHoldererKnife2_instentiated;
    }

    // The holder goes under the bone itself and then takes the worn model's values.
    private static GameObject? PlaceKnife(GameObject? template, Transform bone, float templateScale, bool first)
    {
        if (template is null || template.IsDestroyed) return null;
        template.Transform.LocalScale = new(templateScale, templateScale, templateScale);
        var copy = Instantiate(template);
        copy.Transform.SetParent(bone, true);
        // The pose depends on the uniform worn at this moment; a later change of uniform does not
        // move a holder already placed.
        var (knife1, knife2) = AttachmentTables.KnifeHolders(AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE ?? "");
        var pose = first ? knife1 : knife2;
        // Local values are written after SetParent, which recalculates them to keep the world
        // placement. The scale set here replaces the one inherited from the template.
        copy.Transform.LocalPosition = pose.Position;
        copy.Transform.LocalEulerAngles = pose.Rotation;
        copy.Transform.LocalScale = pose.Scale;
        // Shows the holder even when its template is inactive.
        copy.SetActive(true);
        return copy;
    }

    /// <summary>"KNIFE_1" or "KNIFE_2" shows or hides that placed holder; anything else does nothing.</summary>
    public void setWeaonHoldererActive(string OPTION, bool STATE)
    {
        var holder = OPTION switch
        {
            "KNIFE_1" => mirevaWeaponHoldererKnife1_instentiated,
            "KNIFE_2" => mirevaWeaponHoldererKnife2_instentiated,
            _ => null,
        };
        if (holder is not null && !holder.IsDestroyed) holder.SetActive(STATE);
    }

    private List<Transform> Bones(string name) => BonesNamed(GameObject, name);

    /// <summary>Every object under the character (itself included, inactive too) with that name.</summary>
    public static List<Transform> BonesNamed(GameObject character, string name)
    {
        // The matches are collected into a list before anything is placed, so copies added under
        // the character do not disturb the search.
        var bones = new List<Transform>();
        foreach (var t in character.GetComponentsInChildren<Transform>(true))
            if (t.Name == name) bones.Add(t);
        return bones;
    }
}

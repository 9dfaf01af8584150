using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// Registers the story's attachment templates and hands a character's attachment component its
/// templates, as the scene sets them on the heroine and on every story character.
/// </summary>
public static class StoryAttachments
{
    /// <summary>The glow of the heroine's scouters.</summary>
    public static readonly Color ScouterColour = new(0.25f, 1f, 0.5f);

    public static void Register(Engine engine)
    {
        HairTemplates.Register(engine);
        AccessoryTemplates.Register(engine);
        HatTemplates.Register(engine);
        RestraintTemplates.Register(engine);
    }

    /// <summary>The bones a character's attachments are placed on, in placing order.</summary>
    public static readonly string[] PlacingBones = ["Spine2", "RightHand", "RightFoot", "LeftFoot", "Neck", "face"];

    /// <summary>A story character's attachment component with the story templates (added when it has none).</summary>
    public static AIPlaceObjects Fit(GameObject character, bool outfitVantelle = true)
    {
        var place = character.GetComponent<AIPlaceObjects>() ?? character.AddComponent<AIPlaceObjects>();
        place.outfitVantelle = outfitVantelle;
        Equip(place, Engine.Current);
        return place;
    }

    /// <summary>What the scene does for a character once its body model is on: a placement on each of its bones.</summary>
    public static void PlaceOnBones(AIPlaceObjects place)
    {
        foreach (var name in PlacingBones)
            foreach (var bone in AIPlaceObjects.BonesNamed(place.GameObject, name)) place.doHair(bone);
    }

    /// <summary>Sets every template field (hair, pony tails, wings, accessories, restraints, colliders, knife holders).</summary>
    public static void Equip(AIPlaceObjects place, Engine engine)
    {
        GameObject? T(string path) => engine.Templates.Get(path);
        place.resourceContainer ??= ResourceContainer.Instance;
        place.aiHairStyle_1 = T(HairTemplates.StylePath(1));
        place.aiHairStyle_2 = T(HairTemplates.StylePath(2));
        place.aiHairStyle_3 = T(HairTemplates.StylePath(3));
        place.aiHairStyle_4 = T(HairTemplates.StylePath(4));
        place.aiHairStyle_5 = T(HairTemplates.StylePath(5));
        place.aiHairStyle_6 = T(HairTemplates.StylePath(6));
        place.aiHairStyle_7 = T(HairTemplates.StylePath(7));
        place.aiHairStyle_8 = T(HairTemplates.StylePath(8));
        place.aiHairHairWingLeft = T(HairTemplates.HairWingLeft);
        place.aiHairHairWingRight = T(HairTemplates.HairWingRight);
        place.aiHairPonyTail = T(HairTemplates.PonyTail);
        place.aiHairPonyTailLeft = T(HairTemplates.PonyTailLeft);
        place.aiHairPonyTailRight = T(HairTemplates.PonyTailRight);
        place.aiHairPonyTailLeftBig = T(HairTemplates.PonyTailLeftBig);
        place.aiHairPonyTailRightBig = T(HairTemplates.PonyTailRightBig);
        place.aiHairPonyTailLeftSmall = T(HairTemplates.PonyTailLeft);
        place.accessories.accessory_1_CollarHeart = T(AccessoryTemplates.CollarHeart);
        place.accessories.accessory_2_CollarAnkh = T(AccessoryTemplates.CollarAnkh);
        place.accessories.accessory_3_Glasses = T(AccessoryTemplates.Glasses);
        place.accessories.accessory_3_Glasses_2 = T(AccessoryTemplates.Glasses2);
        place.accessories.accessory_4_Glasses_left = T(AccessoryTemplates.ScouterLeft);
        place.accessories.accessory_4_Glasses_Right = T(AccessoryTemplates.ScouterRight);
        place.accessories.customColorScouter = ScouterColour;
        place.aiHandcuffs = T(RestraintTemplates.Handcuffs);
        place.aiDuckTape = T(RestraintTemplates.DuckTape);
        place.aiNeckCuffsSpecial = T(RestraintTemplates.NeckCuffs);
        place.aiDeathRope = T(RestraintTemplates.DeathRope);
        place.aiColliderStealth = T(RestraintTemplates.ColliderStealth);
        place.aiColliderDrag = T(RestraintTemplates.ColliderDrag);
        place.mirevaWeaponHoldererKnife1 = T(RestraintTemplates.Knife1);
        place.mirevaWeaponHoldererKnife2 = T(RestraintTemplates.Knife2);
    }
}

using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// Attaches copies of templates to a character's bones at fixed local poses: hair and pony tails,
/// glasses, collars and hats, restraints, a gallows rope, knife holders and two extra colliders;
/// and removes or hides them again. On the heroine two gates hold back new hair and accessories
/// until her appearance is re-applied.
/// </summary>
public partial class AIPlaceObjects : Component, IAttachmentGates
{
    public const string Anything = "ANYTHING";
    public const string PlayersAccessoryTag = "PlayersAccessory";
    public const string SuperParentName = "SuperParent";

    public ResourceContainer? resourceContainer;

    public GameObject? aiHandcuffs, aiDuckTape, aiNeckCuffsSpecial;
    public GameObject? mirevaWeaponHoldererKnife1, mirevaWeaponHoldererKnife2;
    public GameObject? mirevaWeaponHoldererKnife1_instentiated, mirevaWeaponHoldererKnife2_instentiated;

    public GameObject? aiHairStyle_1, aiHairStyle_2, aiHairStyle_3, aiHairStyle_4, aiHairStyle_5, aiHairStyle_6, aiHairStyle_7, aiHairStyle_8;
    public GameObject? aiHairHairWingLeft, aiHairHairWingRight;
    public GameObject? aiHairPonyTail, aiHairPonyTailLeft, aiHairPonyTailRight, aiHairPonyTailLeftBig, aiHairPonyTailRightBig;

    /// <summary>Set in the scene; nothing reads it.</summary>
    public GameObject? aiHairPonyTailLeftSmall;

    public GameObject? aiColliderStealth, aiColliderDrag, aiDeathRope;

    /// <summary>The holder of the current placement's hair.</summary>
    public GameObject? superParent;

    /// <summary>Nothing reads it.</summary>
    public Color colorWhite = Color.White;

    /// <summary>The colour attached hair takes.</summary>
    public Color colorCustom = Color.White;

    public bool hairStyle1, hairStyle2, hairStyle3, hairStyle4, hairStyle5, hairStyle6, hairStyle7, hairStyle8;
    public bool hairStyle11, hairStyle12, hairStyle13, hairStyle14;
    public bool destroyPonlyTailOfHairStyle13;
    public bool hairStyle2_NoTwinTail, hairStyle2_OnlyRightTail, hairStyle2_OnlyLeftTail;
    public bool hairStyle_PonyTailBackBig, hairStyle_PonyTailLeft, hairStyle_PonyTailRight;
    public bool hairStyle_PonyTailMiddleLeft, hairStyle_PonyTailMiddleRight, hairStyle_PonyTailMiddleLeftBig, hairStyle_PonyTailMiddleRightBig;
    public bool hairStyle_PonyTailLeftSmall, hairStyle_PonyTailRightSmall, hairStyle_PonyTailFrontSmall;
    public bool hairStyle_PlaceHairWingLeft, hairStyle_PlaceHairWingRight;

    /// <summary>Gate of the heroine's new hair: closed by her first placement, opened again by each re-dressing.</summary>
    public bool addNewHairStyle { get; set; } = true;

    /// <summary>Gate of the heroine's new accessories.</summary>
    public bool addNewAccessoryStyle { get; set; } = true;

    public bool customColor;

    public bool outfitSchoolTeacher, outfitVantelle;

    public AccessoriesUsing accessoriesUsing = new();
    public Accessories accessories = new();

    private bool IsHeroine => GameObject.Name == Avatar.PlayerName;

    /// <summary>Clears the hair flags; in the intro scene it also takes off the old hair.</summary>
    public void resetVariables()
    {
        hairStyle1 = hairStyle2 = hairStyle3 = hairStyle4 = hairStyle5 = hairStyle6 = hairStyle7 = hairStyle8 = false;
        hairStyle11 = hairStyle12 = hairStyle13 = hairStyle14 = false;
        hairStyle2_NoTwinTail = hairStyle2_OnlyRightTail = hairStyle2_OnlyLeftTail = false;
        hairStyle_PonyTailBackBig = hairStyle_PonyTailLeft = hairStyle_PonyTailRight = false;
        hairStyle_PonyTailMiddleLeft = hairStyle_PonyTailMiddleRight = hairStyle_PonyTailMiddleLeftBig = hairStyle_PonyTailMiddleRightBig = false;
        if (!addNewHairStyle || LoadingScene.LoadingSceneName != AllStaticMemberVariable.SCENE_NAME_START_SCREEN) return;
        foreach (var t in GetComponentsInChildren<Transform>(true))
            if (t.Name == SuperParentName && !t.IsDestroyed) Destroy(t.GameObject);
    }

    /// <summary>Destroys the scene's objects tagged "PlayersAccessory" of that name, or all of them for "ANYTHING".</summary>
    public void resetAccessory(string nameObjectsToDelete)
    {
        foreach (var piece in GameObject.FindGameObjectsWithTag(PlayersAccessoryTag))
            if (nameObjectsToDelete == Anything || piece.Name == nameObjectsToDelete) Destroy(piece);
    }

    [Serializable]
    public class AccessoriesUsing
    {
        public bool placeAccessory_1_CollarHeart, placeAccessory_2_CollarAnkh, placeAccessory_3_Glasses, placeAccessory_3_Glasses_2;
        public bool placeAccessory_4_Glasses_left, placeAccessory_4_Glasses_Right;
        public bool placeAccessory_5_hat_1, placeAccessory_5_hat_2, placeAccessory_5_hat_3, placeAccessory_5_hat_4, placeAccessory_5_hat_5;
        public bool placeAccessory_5_hat_6, placeAccessory_5_hat_7, placeAccessory_5_hat_8, placeAccessory_5_hat_9, placeAccessory_5_hat_10;
        public bool placeAccessory_5_hat_11, placeAccessory_5_hat_12, placeAccessory_5_hat_13, placeAccessory_5_hat_14;
        public bool placeAccessory_5_hat_15, placeAccessory_5_hat_16, placeAccessory_5_hat_17, placeAccessory_5_hat_70;
    }

    [Serializable]
    public class Accessories
    {
        public GameObject? accessory_1_CollarHeart, accessory_2_CollarAnkh, accessory_3_Glasses, accessory_3_Glasses_2;
        public GameObject? accessory_4_Glasses_left, accessory_4_Glasses_Right;
        public Color customColorScouter = Color.White;
    }
}

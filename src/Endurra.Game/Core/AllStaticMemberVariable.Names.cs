namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    /// <summary>
    /// A room name with a banned word in it (spaces ignored, any case) becomes a neutral numbered
    /// name; any other name comes back as it was.
    /// </summary>
    public static string filterDirtyName(string name)
    {
        var compact = name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        foreach (var word in GameSettings.Current.BannedNameWords)
        {
            if (compact.Contains(word, StringComparison.Ordinal))
                return "Play with me #" + getRandomValueFromTo(0, 11111);
        }
        return name;
    }

    /// <summary>Display name of a hit body part or piece of zombie gear.</summary>
    public static string getPrettyNameFor(string curDecapitate) => curDecapitate switch
    {
        "Head" => "Head",
        "Torso" => "Torso",
        "Hips" => "Hips",
        "RightArmUp" => "Right Arm",
        "RightArmDown" => "Right ForeArm",
        "LeftArmUp" => "Left ForeArm",
        "LeftArmDown" => "Left Arm",
        "RightLegUp" => "RightThigh",
        "RightLegDown" => "Right Lower Leg",
        "LeftLegUp" => "Left Thigh",
        "LeftLegDown" => "Left Lower Leg",
        "HelmetWarrior" => "Heavy Medieval Helmet",
        "HelmetSoldier" => "Soldier Helmet",
        "StrongShield" => "Skull Shield",
        "PoliceShield" => "Police Shield",
        "VikingShield" => "Viking Shield",
        _ => "Error",
    };

    /// <summary>True for the zombie gear pieces, which take damage of their own.</summary>
    public static bool doExtraZombieEquipmentDamage(string VALUE) =>
        VALUE is "VikingShield" or "StrongShield" or "PoliceShield" or "HelmetSoldier" or "HelmetWarrior";

    /// <summary>The body model an outfit texture is worn on.</summary>
    public static string gimmeRealKeyBasedOnUniformTextureKey(string KEY) => KEY switch
    {
        "BLAZER_SUMMER_HOLD_UP_STOCKING_DEFAULT" => "BLAZER_SUMMER_HOLD_UP_STOCKING",
        "BLAZER_WINTER_HOLD_UP_STOCKING_DEFAULT" => "BLAZER_WINTER_HOLD_UP_STOCKING",
        "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_DEFAULT_MID_NIGHT_BLACK" or "SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE"
            => "SAILOR_SUMMER_DEFAULT",
        "SAILOR_SUMMER_HOLD_UP_STOCKING_DEFAULT" => "SAILOR_SUMMER_HOLD_UP_STOCKING",
        "SAILOR_WINTER_HOLD_UP_STOCKING_DEFAULT" => "SAILOR_WINTER_HOLD_UP_STOCKING",
        "SAILOR_WINTER_TIGHTS_DEFAULT" => "SAILOR_WINTER_TIGHTS",
        "SWIMSUIT_BLUE" or "SWIMSUIT_BLUE_SOCKS" => "SWIMSUIT_BLUE",
        "LEOTARD" => "LEOTARD",
        // The six blazer summer textures and every unknown key.
        _ => "BLAZER_SUMMER_DEFAULT",
    };
}

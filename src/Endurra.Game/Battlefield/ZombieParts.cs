namespace Endurra.Game.Battlefield;

/// <summary>The sixteen life parts of a zombie in creation order, with how many part-life rolls each starts with.</summary>
public static class ZombieParts
{
    public readonly record struct Start(string Key, int Multiplier, bool Half = false);

    public static readonly Start[] All =
    [
        new("RightLegDown", 2), new("RightLegUp", 2), new("LeftLegUp", 2), new("LeftLegDown", 2),
        new("Hips", 1), new("Torso", 1), new("Head", 1),
        new("RightArmUp", 1, true), new("RightArmDown", 1, true), new("LeftArmDown", 1, true), new("LeftArmUp", 1, true),
        new("VikingShield", 2), new("StrongShield", 4), new("PoliceShield", 6), new("HelmetSoldier", 2), new("HelmetWarrior", 4),
    ];

    public const string VikingShield = "VikingShield";
    public const string StrongShield = "StrongShield";
    public const string PoliceShield = "PoliceShield";
    public const string HelmetSoldier = "HelmetSoldier";
    public const string HelmetWarrior = "HelmetWarrior";

    /// <summary>The equipment an armour variation leaves on a zombie; an empty set for 0 (and none for unknown values).</summary>
    public static string[]? EquipmentLeftBy(long variation) => variation switch
    {
        0 => [],
        1 => [PoliceShield, HelmetWarrior],
        2 => [VikingShield, StrongShield, HelmetWarrior],
        3 => [StrongShield, HelmetWarrior],
        4 => [StrongShield, HelmetSoldier],
        5 => [VikingShield],
        6 => [PoliceShield],
        7 => [StrongShield],
        8 => [HelmetSoldier],
        9 => [HelmetWarrior],
        10 => [VikingShield, HelmetSoldier],
        11 => [StrongShield, HelmetSoldier],
        _ => null,
    };

    /// <summary>The armour variation for a percentage draw a, and a second draw b for the middle band.</summary>
    public static int VariationFor(int a, Func<int> b)
    {
        if (a <= 2) return 1;
        if (a <= 5) return a - 1;
        if (a > 20) return 0;
        int second = b();
        return second switch { >= 80 => 5, >= 70 => 6, >= 60 => 7, >= 50 => 8, >= 30 => 9, >= 20 => 10, >= 10 => 11, _ => 0 };
    }

    /// <summary>Boss pieces hidden by a boss look: left hand, right hand, torso 1, torso 2.</summary>
    public static (bool leftHand, bool rightHand, bool torso1, bool torso2) BossPiecesHiddenBy(long look) => look switch
    {
        0 => (true, false, false, false),
        1 => (false, true, false, false),
        2 => (false, false, true, false),
        3 => (false, false, false, true),
        4 => (true, true, false, false),
        5 or 7 or 10 => (false, false, true, true),
        6 => (true, false, true, false),
        8 => (false, true, true, false),
        9 => (true, false, false, true),
        11 => (false, true, false, true),
        _ => (false, false, false, false),
    };
}

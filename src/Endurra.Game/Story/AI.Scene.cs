using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Story;

// Operations that scene and animation events call.
public partial class AI
{
    public const string SeatLogicOnAvatar = "AvatarObjects2";

    /// <summary>Sits down on the closest school chair, through the seat logic on the heroine's avatar object.</summary>
    public void doSitdown()
    {
        var chair = FindClosestChair(GameObject);
        if (chair is null) return;
        if (Body is { } body) body.aiVariables.aiMustNotWalkAutomatically = true;
        GameObject.Find(SeatLogicOnAvatar)?.GetComponent<SittingColliderLogic>()?.activateSittingLogicForNPC(GameObject, chair, 0.5f);
    }

    /// <summary>The "SchoolChair" nearest to the character; the first found wins a tie.</summary>
    public GameObject? FindClosestChair(GameObject character) => MyLuaFunctions.FindClosestChair(character);

    public void hideKatanaAfterDeath()
    {
        foreach (var katana in NpcTree.Named(Transform, "PrefabKatana").ToList()) katana.GameObject.SetActive(false);
    }

    /// <summary>Adds the weekday codes of a day set; unknown sets add nothing.</summary>
    public void activeWeekDays(string days)
    {
        string[] codes = days switch
        {
            "ALLDAYS" => ["MO", "TU", "WE", "TH", "FR"],
            "4Days" => ["MO", "TU", "WE", "FR"],
            "3Days" => ["TU", "WE", "FR"],
            "2Days" => ["TU", "FR"],
            "1Days" => ["FR"],
            _ => [],
        };
        LAST_ACTIVE_DAYS.AddRange(codes);
    }

    public void removeStealthCollider() { }

    public void makeHeadTransparent(Texture2D texture)
    {
        var mesh = getThisMeshChar();
        SetSlot(mesh, "FACE", texture);
        SetSlot(mesh, "HAIR", texture);
    }

    public void setAllTwistSpringsToZero(CharacterJoint joint)
    {
        joint.TwistLimitSpring = default;
        joint.LowTwistLimit = default;
        joint.HighTwistLimit = default;
        joint.Swing1Limit = default;
        joint.Swing2Limit = default;
    }
}

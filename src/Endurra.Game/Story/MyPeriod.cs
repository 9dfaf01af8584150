using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The period effect: while on, it rides on the heroine's hips bone, lower when she crawls.</summary>
public class MyPeriod : Component
{
    public static readonly Vector3 Standing = new(-0.046f, 0.029f, 0.066f);
    public static readonly Vector3 Crawling = new(-0.042f, 0.029f, 0.499f);

    public bool periodStarted;
    public GameObject? player;

    public void startPeriod() => periodStarted = true;

    public void endPeriod() => periodStarted = false;

    protected override void Update()
    {
        if (!periodStarted || player is null || !player) return;
        if (Bone(player.Transform) is { } bone) Transform.Position = bone.Position;
        if (Transform.ChildCount == 0) return;
        bool crawling = player.GetComponent<ThirdPersonCharacter>() is { m_Crawling: true };
        Transform.GetChild(0).LocalPosition = crawling ? Crawling : Standing;
    }

    // The heroine's last child is her body model; the bone sits two levels into it.
    private static Transform? Bone(Transform heroine)
    {
        if (heroine.ChildCount == 0) return null;
        var model = heroine.GetChild(heroine.ChildCount - 1);
        if (model.ChildCount < 2) return null;
        var rig = model.GetChild(1);
        return rig.ChildCount > 0 ? rig.GetChild(0) : null;
    }
}

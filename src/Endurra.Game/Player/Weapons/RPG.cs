using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>The rocket launcher: a flash at the muzzle and a rocket that flies on its own.</summary>
public class RPG : LauncherFrame
{
    public GameObject? rocket;

    protected override GameObject? Loaded => rocket;

    protected override (float Before, float After) ReloadWaits => (0.4f, 0.6f);

    protected override void Pose(float dt)
    {
        TakePose(speed * dt, 2f * speed * dt);
        BlendRotation(speed * dt);
        // A second step toward the aim or normal position, which sets the zoom targets itself.
        if (retract) return;
        bool aim = AllStaticMemberVariable.mirevaIsCurrentlyAiming && canaim && !JoystickHelper.isPlayerRunning();
        MoveToward(aim ? aimposition : normalposition, speed * dt);
        nextField = aim ? aimFOV : normalFOV;
        weaponnextfield = aim ? weaponaimFOV : weaponnormalFOV;
    }

    protected override void BeforeLaunch()
    {
        if (muzzle is not null) StartRoutine(flashthemuzzle());
    }
}

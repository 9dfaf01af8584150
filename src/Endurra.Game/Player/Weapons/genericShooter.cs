using Endurra.Game.Core;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The generic hit-scan weapon: the frame as it stands. A raised request fires in every pose,
/// running and retracted included.
/// </summary>
public class genericShooter : WeaponFrame
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 2f * step, logLines: true);
        BlendRotation(step);
        HandleEmptyClip();
        if (isreloading || !AllStaticMemberVariable.mirevaIsCurrentlyShooting)
        {
            inventory?.showAIM(false);
            return;
        }
        inventory?.showAIM(weaponnextfield != weaponaimFOV);
        fire();
    }

    /// <summary>One shot; a request that arrives while a clip plays is used up without one.</summary>
    public void fire() => FrameShot();
}

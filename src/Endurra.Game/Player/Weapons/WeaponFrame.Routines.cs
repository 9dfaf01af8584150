using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using Animation = Endurra.Platform.Animation.Animation;

namespace Endurra.Game.Player;

public abstract partial class WeaponFrame
{
    /// <summary>The reload in three phases: lock, load at the half, unlock at the end.</summary>
    public IEnumerator setreload(float waitTime)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        int need = neededStat.clipSize - neededStat.currentammo;
        canaim = false;
        yield return new WaitForSeconds(0.5f * waitTime);
        AmmoRules.TopUp(neededStat, need);
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds(0.5f * waitTime);
        EndReload();
    }

    /// <summary>The end flags of every reload: aim, switch and climb again; the request is served.</summary>
    protected void EndReload()
    {
        isreloading = false;
        canaim = true;
        if (inventory is not null) inventory.canswitch = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
    }

    /// <summary>The reload that puts in a whole fresh clip, losing what was left in the old one.</summary>
    protected IEnumerator WholeClipReload(float waitTime, float loadAt = 0.5f)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        canaim = false;
        yield return new WaitForSeconds(loadAt * waitTime);
        AmmoRules.WholeClip(neededStat);
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds((1f - loadAt) * waitTime);
        EndReload();
    }

    public IEnumerator deactivateShell(float waitTime)
    {
        clipShell?.SetActive(false);
        yield return new WaitForSeconds(waitTime);
        clipShell?.SetActive(true);
    }

    public IEnumerator ejectshell(float waitTime) => EjectShellAt(shellPos, waitTime);

    /// <summary>Throws a spent case from <paramref name="at"/> once <paramref name="waitTime"/> has passed.</summary>
    protected IEnumerator EjectShellAt(Transform? at, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (shell is null || at is null) yield break;
        var made = Instantiate(shell, at.Position, at.Rotation);
        var body = made.GetComponent<Rigidbody>();
        body?.AddRelativeForce(ShellForce);
        body?.AddRelativeTorque(ShellTorque);
    }

    /// <summary>The push and spin a spent case leaves with, in its own axes.</summary>
    protected virtual Vector3 ShellForce => new(30f, 80f, 0f);

    protected virtual Vector3 ShellTorque => new(500f, 20f, 800f);

    public IEnumerator flashthemuzzle() => FlashMuzzle(muzzle);

    /// <summary>Shows a muzzle flash at a random roll for a twentieth of a second.</summary>
    protected static IEnumerator FlashMuzzle(GameObject? muzzle)
    {
        if (muzzle is null) yield break;
        muzzle.Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(0f, 360f));
        muzzle.SetActive(true);
        yield return new WaitForSeconds(0.05f);
        muzzle.SetActive(false);
    }

    /// <summary>The flash of the slug and pulse guns: the aimed hit lands first, in the frame of the shot.</summary>
    protected IEnumerator AimedFlash()
    {
        AimingDynamicManager.Instance?.doImpactShooting();
        return flashthemuzzle();
    }

    public IEnumerator setThrowGrenade() => GrenadeArm.Throw(grenadethrower, on =>
    {
        retract = on;
        if (!on) canaim = true;
    });
}

/*
 * Builds the grenade arm that weapon tests attach to a gun, taking its projectile from the host's
 * template store so that a throw would leave a findable grenade object.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>A hidden grenade arm with its 0.8 s throw clip, lobbing test grenades.</summary>
internal static class GrenadeArmFixture
{
    public static GameObject Arm(GameTestHost host)
    {
        var thrower = new GameObject("grenadethrower");
        thrower.AddComponent<Platform.Animation.Animation>().AddClip(new AnimationClip("throwAnim", 0.8f));
        var lob = thrower.AddComponent<throwgrenade>();
        // The check lets a test build more than one arm on the same host without registering the
        // name twice.
        if (!host.Engine.Templates.IsRegistered("test/grenade"))
            host.Engine.Templates.Register("test/grenade", () => new GameObject("thrown").AddComponent<grenade>().GameObject);
        lob.projectile = host.Engine.Templates.Get("test/grenade");
        thrower.SetActive(false);
        return thrower;
    }
}

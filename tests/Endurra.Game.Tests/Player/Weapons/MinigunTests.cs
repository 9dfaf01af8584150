/*
 * Checks that the minigun fires only while aim is held and its spin has passed 500, by repeating
 * the fire request each frame and watching the clip of 12 for its first loss.
 */
using Endurra.Game.Player;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class MinigunTests
{
    [Fact]
    public void Without_aim_held_it_never_fires_whatever_the_request()
    {
        using var f = new WeaponFixture<minigun>().Ready();
        for (int i = 0; i < 120; i++)
        {
            f.Pull();
            f.Step();
        }
        Assert.Equal(12, f.Ammo.currentammo);
        Assert.False(f.Gun.canfire);
    }

    [Fact]
    public void Holding_aim_spins_it_up_and_it_fires_once_the_spin_passes_five_hundred()
    {
        using var f = new WeaponFixture<minigun>().Ready();
        f.Host.Engine.Input.Next.MouseButtons[1] = true;
        int firstShot = -1;
        for (int frame = 1; frame <= 90 && firstShot < 0; frame++)
        {
            f.Pull();
            f.Step();
            if (f.Ammo.currentammo < 12) firstShot = frame;
        }
        // If no shot came within 90 frames, firstShot is still -1 and fails here too.
        Assert.InRange(firstShot, 50, 57);

        f.Host.Engine.Input.Next.MouseButtons[1] = false;
        // One second without aim must drop the spin below 500 and take away permission to fire.
        f.StepSeconds(1f);
        Assert.True(f.Gun.wantedspeed < 500f);
        Assert.False(f.Gun.canfire);
    }
}

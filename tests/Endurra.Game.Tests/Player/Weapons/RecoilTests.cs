/*
 * Applies recoil to a camerarotate pivot and checks the resulting pitch. The step size, the upper
 * and lower limits and the untouched heading are covered, first for one kick and then for a long
 * burst.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class RecoilTests
{
    /// <summary>
    /// Turns the 0 to 360 Euler reading into a signed angle, so 301 becomes -59 and upward pitch is
    /// negative.
    /// </summary>
    private static float Pitch(camerarotate pivot)
    {
        float x = pivot.Transform.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }

    /// <summary>
    /// rotationY holds the step and the pitch is its negative. At 3000 the step stops at 70 but the
    /// view already at -59; downward the view stops at 68.
    /// </summary>
    [Theory]
    [InlineData(5f, 1.6644949f, -1.6644949f)]
    [InlineData(10f, 3.3289898f, -3.3289898f)]
    [InlineData(3000f, 70f, -59f)]
    [InlineData(-3000f, -70f, 68f)]
    public void One_step_is_sized_by_the_recoil_and_the_view_stays_within_the_camera_limits(float recoil, float step, float pitch)
    {
        using var host = new GameTestHost();
        var pivot = new GameObject("GameObjectPivot").AddComponent<camerarotate>();
        pivot.dorecoil(recoil);
        Assert.Equal(step, pivot.rotationY, 4);
        Assert.Equal(pitch, Pitch(pivot), 3);
        Assert.Equal(0f, pivot.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Shot_after_shot_the_view_climbs_to_the_upper_limit_and_never_past_vertical()
    {
        using var host = new GameTestHost();
        var pivot = new GameObject("GameObjectPivot").AddComponent<camerarotate>();
        pivot.Transform.LocalEulerAngles = new(0f, 30f, 0f);
        // Eighty kicks of about 1.66 degrees would add up to some 133, far beyond the limit.
        for (int shot = 0; shot < 80; shot++) pivot.dorecoil(5f);
        Assert.Equal(-59f, Pitch(pivot), 3);
        Assert.Equal(30f, pivot.Transform.LocalEulerAngles.Y, 3);
    }
}

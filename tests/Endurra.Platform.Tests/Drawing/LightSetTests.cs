/*
 * Checks how a LightSet boils the engine's lights down to what one view needs: a sun and a bounded
 * list of local lights. Lamps are placed as game objects in a running engine host, Gather reads
 * them through the fixed view, and the tests inspect Sun and Local. Gather takes a snapshot, so it
 * has to be called again after a lamp changes.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

[Collection(GlobalState.Collection)]
public class LightSetTests : IDisposable
{
    private readonly EngineTestHost _host = new();
    private readonly LightSet _set = new();
    private readonly Frustum _view = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.3f, 100f);

    public void Dispose() => _host.Dispose();

    private static Light Lamp(LightType type, Vector3 at, float intensity = 1f, float range = 5f)
    {
        var go = new GameObject("Lamp");
        go.Transform.Position = at;
        var light = go.AddComponent<Light>();
        light.Type = type;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    private void Gather() => _set.Gather(_view, Vector3.Zero, _host.Engine.Lights);

    [Fact]
    public void The_first_directional_light_is_the_sun_in_its_colour_times_its_intensity()
    {
        // With no lights at all the sun is still there, in plain white.
        Gather();
        Assert.Equal(Color.White, _set.Sun.Color);
        var sun = Lamp(LightType.Directional, Vector3.Zero, intensity: 0.5f);
        sun.Color = new Color(1f, 0.8f, 0.6f);
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // This second light is brighter, so picking the sun by strength instead of by order would
        // fail here.
        Lamp(LightType.Directional, Vector3.Zero, intensity: 3f);

        Gather();

        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), _set.Sun.Color);
        Assert.True(Vector3.Distance(-Vector3.UnitY, _set.Sun.Direction) < 1e-4f);
        Assert.Empty(_set.Local);
    }

    [Fact]
    public void Local_lights_out_of_reach_of_the_view_dark_or_off_are_left_out()
    {
        Lamp(LightType.Point, new Vector3(0f, 0f, 10f));
        Lamp(LightType.Point, new Vector3(0f, 0f, -10f));
        // This lamp is 4 behind the eye, but its range of 5 reaches z = 1, inside the view. The
        // one at -10 reaches no further than -5.
        Lamp(LightType.Point, new Vector3(0f, 0f, -4f));
        Lamp(LightType.Point, new Vector3(0f, 0f, 12f), intensity: 0f);
        Lamp(LightType.Point, new Vector3(0f, 0f, 14f)).Enabled = false;

        Gather();

        // Sorted before comparing, so the order within Local is left open.
        Assert.Equal(new[] { 10f, -4f }, _set.Local.Select(l => l.Position.Z).Order().Reverse().ToArray());
    }

    [Fact]
    public void With_more_lights_than_the_shading_takes_the_nearest_are_kept()
    {
        for (int i = 0; i < LightSet.MaxLocalLights + 4; i++) Lamp(LightType.Point, new Vector3(0f, 0f, 10f + i * 5f));

        Gather();

        Assert.Equal(LightSet.MaxLocalLights, _set.Local.Count);
        // The farthest lamp kept is the last of the nearest MaxLocalLights; the four beyond it are
        // dropped.
        Assert.Equal(10f + (LightSet.MaxLocalLights - 1) * 5f, _set.Local.Max(l => l.Position.Z));
    }

    [Fact]
    public void A_spot_light_has_the_cosine_of_half_its_angle_and_a_flicker_shows_at_once()
    {
        var spot = Lamp(LightType.Spot, new Vector3(0f, 2f, 8f));
        spot.SpotAngle = 60f;
        spot.Color = new Color(1f, 0.5f, 0f);
        Gather();
        var seen = Assert.Single(_set.Local);
        // Half of 60 degrees is 30 degrees, or PI / 6.
        Assert.Equal(MathF.Cos(MathF.PI / 6f), seen.SpotCosine, 5);
        Assert.Equal(5f, seen.Range);

        spot.Intensity = 2.5f;
        Gather();
        // 0.5 * 2.5 = 1.25: colours are not capped at 1.
        Assert.Equal(new Color(2.5f, 1.25f, 0f), _set.Local[0].Color);
    }
}

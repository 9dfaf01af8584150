/*
 * Creates the ground block, the sun and a row of point lamps as new objects on each call, reading
 * nothing from the school it is given.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The ground the school stands on, its sun, and the lamps along the corridor.</summary>
public static class SchoolGrounds
{
    public static readonly Color Grass = new(0.42f, 0.55f, 0.34f);

    public static void Build(SchoolScene school)
    {
        // The top lies at y 0 (-0.1 plus half of 0.2), and x and z match SchoolNavigation.Area.
        SchoolBlocks.Block("Ground", new Vector3(60f, -0.1f, 45f), new Vector3(170f, 0.2f, 200f), Grass);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 1.1f;
        for (int i = 0; i < 5; i++)
        {
            var lamp = new GameObject("CorridorLamp" + i).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = new Color(1f, 0.93f, 0.8f);
            lamp.Range = 12f;
            // x runs 5, 16, 27, 38, 49: 11 apart, within the range of 12, so neighbouring lights
            // overlap.
            lamp.Transform.Position = new Vector3(5f + i * 11f, 2.8f, 2f);
        }
    }
}

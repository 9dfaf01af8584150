using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>How a kit projectile ends: its explosion where it was, then it is gone.</summary>
public static class Blast
{
    public static void At(Component projectile, GameObject? explosion, Quaternion rotation)
    {
        if (explosion is not null) EngineObject.Instantiate(explosion, projectile.Transform.Position, rotation);
        EngineObject.Destroy(projectile.GameObject);
    }
}

using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>Layers of the battlefield: hit boxes sit on their own, so shots find body parts and not the walking capsule.</summary>
public static class BattlefieldLayers
{
    public const int HitBox = 8;
    public const string HitBoxName = "ZombieHitBox";

    public static void Name() => LayerMask.SetLayerName(HitBox, HitBoxName);
}

using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>Layers of the battlefield: hit boxes sit on their own, so shots find body parts and not the walking capsule.</summary>
public static class BattlefieldLayers
{
    public const int HitBox = 8;
    public const string HitBoxName = "ZombieHitBox";

    /// <summary>
    /// Names the layer and keeps hit boxes out of every contact: they overlap each other and their
    /// own body all the time, and only shots and blasts (queries) are meant to find them.
    /// </summary>
    public static void SetUp()
    {
        LayerMask.SetLayerName(HitBox, HitBoxName);
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(HitBox, layer);
    }
}

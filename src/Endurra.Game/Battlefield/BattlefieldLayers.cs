using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>Layers of the battlefield: hit boxes sit on their own, so shots find body parts and not the walking capsule.</summary>
public static class BattlefieldLayers
{
    public const int HitBox = 8;
    public const string HitBoxName = "ZombieHitBox";

    /// <summary>Ground, walls, buildings and cover: they stop shots.</summary>
    public const int World = 9;
    public const string WorldName = "World";

    /// <summary>Ragdolls of dead zombies: they lie on the world and touch nothing else.</summary>
    public const int Corpse = 10;
    public const string CorpseName = "ZombieCorpse";

    /// <summary>What the aiming ray looks through: body parts, and the walls that hide them.</summary>
    public const int ShotMask = (1 << HitBox) | (1 << World);

    /// <summary>
    /// Names the layer and keeps hit boxes out of every contact: they overlap each other and their
    /// own body all the time, and only shots and blasts (queries) are meant to find them.
    /// </summary>
    public static void SetUp()
    {
        LayerMask.SetLayerName(HitBox, HitBoxName);
        LayerMask.SetLayerName(World, WorldName);
        LayerMask.SetLayerName(Corpse, CorpseName);
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(HitBox, layer);
            // A corpse must not trip the living: it lies on the ground and on other corpses only.
            if (layer != World && layer != Corpse) Physics.IgnoreLayerCollision(Corpse, layer);
        }
    }
}

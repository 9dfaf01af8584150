using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Blood lies on a layer of its own: rays find it, bodies and feet pass through it.</summary>
public static class BloodLayer
{
    public const int Layer = 11;
    public const string Name = "StoryBlood";

    public static void SetUp()
    {
        LayerMask.SetLayerName(Layer, Name);
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(Layer, layer);
    }
}

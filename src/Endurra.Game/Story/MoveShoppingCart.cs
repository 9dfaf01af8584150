using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>While enabled, keeps the pushed cart (the handle's parent) in front of the heroine, turned with her.</summary>
public class MoveShoppingCart : Component
{
    public const float Reach = 0.87f;

    /// <summary>The cart's handle.</summary>
    public Transform? shoppingCart;

    public void updateShoppingCart(Transform newCart) => shoppingCart = newCart;

    protected override void Update()
    {
        if (shoppingCart is null || shoppingCart.GameObject.IsDestroyed) return;
        // The handle sits at the cart's own origin, whatever the tap moved.
        shoppingCart.LocalPosition = System.Numerics.Vector3.Zero;
        var cart = shoppingCart.Parent ?? shoppingCart;
        cart.SetPositionAndRotation(Transform.Position + Transform.Forward * Reach, Transform.Rotation);
    }
}

/*
 * Follows an object through the heroine's hands: picked up, put in a cart slot, dropped or emptied
 * out, and then the cart itself as she pushes it. Where a thing belongs is read from its transform
 * parent, and playerIsCurrentlyHoldingSomething has to agree with it. Carried heads have a
 * following flag of their own in HeadPreset. Every test gets a new heroine at the origin facing
 * +Z, so distances in front of her can be read directly from one axis.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class CarryActionTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ThirdPersonCharacter _body;
    private readonly GameObject _cart;

    public CarryActionTests()
    {
        _body = Heroine.Build().GetComponent<ThirdPersonCharacter>()!;
        // Placing takes only a slot number and no cart, so this object has to be found in the
        // scene.
        _cart = new GameObject("ShoppingCartDec3");
    }

    public void Dispose() => _host.Dispose();

    private Transform Ball()
    {
        var ball = new GameObject(ThirdPersonCharacter.HeldObjectName).Transform;
        _body.pickUpVolleyball(ball);
        return ball;
    }

    [Fact]
    public void A_ball_goes_to_the_left_hand_and_into_a_cart_slot()
    {
        var ball = Ball();
        Assert.Equal("LeftHand", ball.Parent!.Name);
        Assert.True(AllStaticMemberVariable.playerIsCurrentlyHoldingSomething);

        // A known slot has a fixed place, given relative to the cart and not to the world.
        _body.placeHoldingObjectIntoTheShoppingCart(7);
        Assert.Same(_cart.Transform, ball.Parent);
        Assert.Equal(new Vector3(0.004f, 0.02f, -0.213f), ball.LocalPosition);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlyHoldingSomething);
    }

    /// <summary>
    /// These numbers have no place of their own. The object must still change parent and free her
    /// hands, so that she cannot get stuck holding it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void An_unknown_slot_puts_it_in_the_cart_where_it_lies(int slot)
    {
        var ball = Ball();
        _body.placeHoldingObjectIntoTheShoppingCart(slot);
        Assert.Same(_cart.Transform, ball.Parent);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlyHoldingSomething);
    }

    [Fact]
    public void With_nothing_held_placing_and_dropping_do_nothing()
    {
        // The flag is raised although her hand is empty. If placing or dropping went on without an
        // object, it would clear the flag, and the check would show it.
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = true;
        _body.placeHoldingObjectIntoTheShoppingCart(3);
        _body.dropHead();
        Assert.True(AllStaticMemberVariable.playerIsCurrentlyHoldingSomething);
        Assert.Equal(0, _cart.Transform.ChildCount);
    }

    [Fact]
    public void Dropping_lets_the_held_object_fall_in_front_of_her()
    {
        var ball = Ball();
        _body.dropHead();
        Assert.Null(ball.Parent);
        // Leaving the hand is not enough to make it fall: it needs a rigidbody for physics to move
        // it. It starts 0.6 in front of her.
        Assert.NotNull(ball.GetComponent<Platform.Physics.Rigidbody>());
        Assert.Equal(0.6f, ball.Position.Z, 3);
        Assert.Equal("RightHand", _body.getPlayersRightHand()!.Name);
    }

    [Fact]
    public void A_carried_head_follows_her_until_it_leaves_her_hand_or_the_cart()
    {
        // Puts a head with its following script and a collider in her hand, in place of a plain
        // ball.
        Transform Head()
        {
            var head = new GameObject(ThirdPersonCharacter.HeldObjectName).Transform;
            head.GameObject.AddComponent<HeadPreset>();
            head.GameObject.AddComponent<Platform.Physics.BoxCollider>();
            _body.pickUpHead(head);
            return head;
        }

        var dropped = Head();
        Assert.True(dropped.GetComponent<HeadPreset>()!.isHeadFollowing);
        Assert.Equal("LeftHand", dropped.Parent!.Name);
        _body.dropHead();
        Assert.False(dropped.GetComponent<HeadPreset>()!.isHeadFollowing);

        var carted = Head();
        _body.placeHoldingObjectIntoTheShoppingCart(2);
        // Lying in the cart still counts as being carried, so following goes on. It ends only when
        // emptyShoppingCart detaches the head.
        Assert.True(carted.GetComponent<HeadPreset>()!.isHeadFollowing);
        _body.emptyShoppingCart(_cart.Transform);
        Assert.False(carted.GetComponent<HeadPreset>()!.isHeadFollowing);
        Assert.Null(carted.Parent);
    }

    [Fact]
    public void Pushing_the_cart_keeps_it_before_her_as_she_turns_until_the_mover_is_switched_off()
    {
        var handle = new GameObject("Handle").Transform;
        handle.SetParent(_cart.Transform, false);
        _body.pushShoppingCart(handle);
        // The cart is in place at once, before any frame has run.
        Assert.Equal(1.1f, _cart.Transform.Position.Z, 3);

        _body.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        _host.Step();
        Assert.True(_body.m_ShoppingCart);
        // Turned by 90 degrees she faces +X, so the same reach now shows on X, and the cart has
        // taken over her heading.
        Assert.Equal(MoveShoppingCart.Reach, _cart.Transform.Position.X, 3);
        Assert.Equal(90f, _cart.Transform.EulerAngles.Y, 1);

        // She turns back to +Z with the mover off. The cart staying on X shows that this component
        // alone was carrying it along.
        _body.GetComponent<MoveShoppingCart>()!.Enabled = false;
        _body.Transform.EulerAngles = Vector3.Zero;
        _host.Step();
        Assert.Equal(MoveShoppingCart.Reach, _cart.Transform.Position.X, 3);
    }
}

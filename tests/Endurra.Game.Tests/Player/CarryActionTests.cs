using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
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

        _body.placeHoldingObjectIntoTheShoppingCart(7);
        Assert.Same(_cart.Transform, ball.Parent);
        Assert.Equal(new Vector3(0.004f, 0.02f, -0.213f), ball.LocalPosition);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlyHoldingSomething);
    }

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
        Assert.NotNull(ball.GetComponent<Platform.Physics.Rigidbody>());
        Assert.Equal(0.6f, ball.Position.Z, 3);
        Assert.Equal("RightHand", _body.getPlayersRightHand()!.Name);
    }
}

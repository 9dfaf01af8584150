using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>The shopping cart's own component.</summary>
public interface IShoppingCartItself
{
    int numberOfObjects { get; }

    void addObject();

    void emptyCart();
}

/// <summary>An animated prop that opens and closes on a double tap.</summary>
public interface IAnimationsDynamic
{
    void toggleDoor(Transform hit);
}

/// <summary>The gallows on "DeathRopeRiggedOhShit".</summary>
public interface IDeadGallows
{
    GameObject? npcsHead { get; set; }

    bool isHolding { get; set; }

    void doHideDummyDeathRope(bool hide);

    void playClipCarotine();
}

using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>A shopping cart's load; the scene keeps it, nothing saves it.</summary>
public class ShoppingCartItself : Component, IShoppingCartItself
{
    public const string CartTag = "ShoppingCart";

    public int numberOfObjects { get; set; }
    public int numberOfCorpses { get; set; }

    public void addObject() => numberOfObjects++;

    public void addCorpse() => numberOfCorpses++;

    public void emptyCart()
    {
        numberOfObjects = 0;
        numberOfCorpses = 0;
    }
}

/*
 * Maps a slot number to the local position and rotation a carried object takes once it is a child
 * of the cart. ThirdPersonCharacter.placeHoldingObjectIntoTheShoppingCart asks Of for the slot and
 * applies both values. The numbers count from 1, so the order of the table is part of the
 * contract.
 */
using System.Numerics;

namespace Endurra.Game.Player;

/// <summary>The fourteen places in the shopping cart where a carried object is laid.</summary>
public static class ShoppingCartSlots
{
    public readonly record struct Slot(Vector3 Position, Vector3 Euler);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the three rotations must
    /// stay above Slots, which copies them.
    /// </summary>
    private static readonly Vector3 FrontRow = new(-63f, -78.625f, -97.675f);
    private static readonly Vector3 MiddleRow = new(-94.2f, -78.625f, -97.675f);
    private static readonly Vector3 BackRow = new(-85.779f, 101.099f, 82.533f);

    /// <summary>
    /// Entries 1 to 5 use the front rotation, 6 to 9 the middle and 10 to 14 the back; an entry
    /// inserted in between renumbers those after it.
    /// </summary>
    private static readonly Slot[] Slots =
    [
        new(new(0.002f, -0.007f, -0.253f), FrontRow),
        new(new(-0.049f, -0.006f, -0.249f), FrontRow),
        new(new(-0.05f, 0.063f, -0.245f), FrontRow),
        new(new(-0.007f, 0.095f, -0.246f), FrontRow),
        new(new(0.012f, -0.02f, -0.2146f), FrontRow),
        new(new(-0.055f, -0.042f, -0.209f), MiddleRow),
        new(new(0.004f, 0.02f, -0.213f), MiddleRow),
        new(new(-0.0489f, 0.0177f, -0.21f), MiddleRow),
        new(new(-0.0247f, 0.0686f, -0.2116f), MiddleRow),
        new(new(0.0132f, -0.0562f, -0.1562f), BackRow),
        new(new(-0.057f, -0.0376f, -0.1518f), BackRow),
        new(new(-0.0192f, 0.0122f, -0.1547f), BackRow),
        new(new(-0.0601f, 0.0703f, -0.1581f), BackRow),
        new(new(-0.0029f, 0.067f, -0.161f), BackRow),
    ];

    /// <summary>Slots 1 to 14; any other number is none.</summary>
    public static Slot? Of(int position) => position is >= 1 and <= 14 ? Slots[position - 1] : null;
}

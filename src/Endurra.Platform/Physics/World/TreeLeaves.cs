using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Endurra.Platform.Physics;

/// <summary>
/// Moves a leaf of the physics library's broad-phase tree to its proxy's new box without looking
/// for new and lost pairs, which its public update always does by walking the tree twice. Only for
/// proxies the tree's filter never pairs with anything (triggers), whose pairs cannot change.
/// </summary>
internal static class TreeLeaves
{
    public static void Reinsert(DynamicTree tree, IDynamicTreeProxy proxy) => InternalAddRemoveProxy(tree, proxy);

    // The library's own step moves its leaves this way; the version is pinned, and every test that
    // moves a trigger runs through here.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddRemoveProxy")]
    private static extern void InternalAddRemoveProxy(DynamicTree tree, IDynamicTreeProxy proxy);
}

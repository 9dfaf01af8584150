using Endurra.Platform.Objects;

namespace Endurra.Platform.Scenes;

/// <summary>Moves an object subtree from one scene to another (templates into play, kept objects).</summary>
internal static class SceneMembership
{
    public static void Move(GameObject go, Scene to)
    {
        var from = go.Scene;
        if (ReferenceEquals(from, to)) return;
        SetSceneRecursive(go, from, to);
    }

    private static void SetSceneRecursive(GameObject go, Scene from, Scene to)
    {
        var tags = go.Engine.Objects.Tags;
        if (from.IsTemplateStore && !to.IsTemplateStore) tags.Add(go, go.Tag);
        else if (!from.IsTemplateStore && to.IsTemplateStore) tags.Remove(go, go.Tag);
        go.Scene = to;
        foreach (var child in go.Transform.Children) SetSceneRecursive(child.GameObject, from, to);
    }

    /// <summary>Moves a root object to another scene's roots.</summary>
    public static void MoveRoot(GameObject root, Scene to)
    {
        if (ReferenceEquals(root.Scene, to)) return;
        root.Scene.RemoveRoot(root);
        Move(root, to);
        to.AddRoot(root);
    }
}

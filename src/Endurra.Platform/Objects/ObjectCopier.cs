using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>
/// Copies an object tree: objects and transforms, and for each component a fresh instance (its
/// initialisers and constructor run) that then receives the original's data by the copy rules, with
/// references into the tree re-pointed to the copies. Nothing mutable is shared with the original.
/// </summary>
internal static class ObjectCopier
{
    public static T Copy<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var engine = Engine.Current;
        var sourceObject = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException("Only objects and components can be copied", nameof(original));

        int componentCount = 0;
        var context = new CopyContext(CountOriginals(sourceObject, ref componentCount));
        var components = new List<ComponentCopy>(componentCount);
        var targetScene = engine.Scenes.CreationScene;
        var root = engine.Scenes.BuildInTemplateStore(() => CopyTree(sourceObject, null, context, components));
        root.Name = sourceObject.Name + "(Clone)";

        // Data second, once every object of the tree has its copy to be pointed at.
        foreach (var c in components) c.Plan.CopyFields(c.Original, c.Copy, context);
        foreach (var c in components)
            if (c.Copy is ICopiedHook hook) hook.OnCopied();

        Place(root, sourceObject, targetScene, position, rotation, parent, worldPositionStays);
        Lifecycle.RefreshActive(root);

        return original is GameObject ? (T)(object)root : context.Map(original)!;
    }

    private readonly record struct ComponentCopy(Component Original, Component Copy, FieldPlan Plan);

    // What the copy will meet: objects, transforms, components and their collections and records.
    private static int CountOriginals(GameObject go, ref int components)
    {
        int count = 2;
        foreach (var component in go.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            components++;
            count += 1 + FieldPlan.ForComponent(component.GetType()).DeepFields;
        }
        foreach (var child in go.Transform.Children) count += CountOriginals(child.GameObject, ref components);
        return count;
    }

    private static GameObject CopyTree(GameObject source, Transform? parentCopy, CopyContext context, List<ComponentCopy> components)
    {
        var copy = new GameObject(source.Name) { Layer = source.Layer };
        copy.Tag = source.Tag;
        if (!source.ActiveSelf) copy.SetActive(false);
        context.Add(source, copy);
        context.Add(source.Transform, copy.Transform);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parentCopy is not null) copy.Transform.SetParent(parentCopy, false);

        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var plan = FieldPlan.ForComponent(component.GetType());
            var fresh = (Component)plan.Create();
            fresh.InitializeCopyState(component.Enabled);
            copy.AttachCopy(fresh);
            context.Add(component, fresh);
            components.Add(new ComponentCopy(component, fresh, plan));
        }
        foreach (var child in source.Transform.Children)
            if (!child.IsDestroyed) CopyTree(child.GameObject, copy.Transform, context, components);
        return copy;
    }

    private static void Place(GameObject root, GameObject source, Scene targetScene, Vector3? position, Quaternion? rotation,
        Transform? parent, bool worldPositionStays)
    {
        // The pose is set while the copy is still detached, so that its callbacks see it.
        var t = root.Transform;
        Vector3? worldPosition = position ?? (parent is not null && worldPositionStays ? source.Transform.Position : null);
        Quaternion? worldRotation = position.HasValue ? rotation ?? Quaternion.Identity
            : worldPosition.HasValue ? source.Transform.Rotation : null;
        if (worldPosition.HasValue)
        {
            t.LocalPosition = parent is null ? worldPosition.Value : parent.InverseTransformPoint(worldPosition.Value);
            t.LocalRotation = parent is null ? worldRotation!.Value : Quaternion.Inverse(parent.Rotation) * worldRotation!.Value;
        }

        if (parent is not null) t.SetParent(parent, false);
        else if (!ReferenceEquals(root.Scene, targetScene)) SceneMembership.MoveRoot(root, targetScene);
    }
}

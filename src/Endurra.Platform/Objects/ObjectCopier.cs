using System.Collections;
using System.Numerics;
using System.Reflection;
using Endurra.Platform.Hosts;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>
/// Copies an object tree: objects, transforms and components with their field values; references
/// that point inside the tree are re-pointed to the copies, lists and plain records are copied.
/// </summary>
internal static class ObjectCopier
{
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Copy<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var engine = Engine.Current;
        var sourceObject = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException("Only objects and components can be copied", nameof(original));

        int size = CountObjects(sourceObject);
        var context = new CopyContext(size * 3);
        var clones = new List<Component>(size);
        var targetScene = engine.Scenes.CreationScene;
        var root = engine.Scenes.BuildInTemplateStore(() => CloneTree(sourceObject, null, context, clones));
        root.Name = sourceObject.Name + "(Clone)";

        foreach (var clone in clones) RemapFields(clone, context);
        foreach (var clone in clones)
            if (clone is ICopyHook hook) hook.OnCopied(context);

        Place(root, sourceObject, targetScene, position, rotation, parent, worldPositionStays);
        Lifecycle.RefreshActive(root);

        return original is GameObject ? (T)(object)root : context.Map(original);
    }

    private static int CountObjects(GameObject go)
    {
        int count = 1;
        foreach (var child in go.Transform.Children) count += CountObjects(child.GameObject);
        return count;
    }

    private static GameObject CloneTree(GameObject source, Transform? parentCopy, CopyContext context, List<Component> clones)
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
            bool enabled = component.Enabled;
            var clone = component.CloneShallow();
            clone.ResetLifecycleState();
            copy.AttachCopy(clone);
            clone.InitializeCopyState(enabled);
            context.Add(component, clone);
            clones.Add(clone);
        }
        foreach (var child in source.Transform.Children)
            if (!child.IsDestroyed) CloneTree(child.GameObject, copy.Transform, context, clones);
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

    private static void RemapFields(object target, CopyContext context)
    {
        foreach (var (field, kind) in FieldPlan.For(target.GetType()).Fields)
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var mapped = MapValue(value, kind, context);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    private static object MapValue(object value, FieldPlan.FieldKind kind, CopyContext context)
    {
        switch (kind)
        {
            case FieldPlan.FieldKind.EngineReference:
                return context.Map(value);
            case FieldPlan.FieldKind.AnyReference:
                return value is EngineObject ? context.Map(value) : value;
            case FieldPlan.FieldKind.Delegate:
                return context.MapDelegate((Delegate)value)!;
            case FieldPlan.FieldKind.Array:
                return CopyArray((Array)value, context);
            case FieldPlan.FieldKind.List:
                return CopyList((IList)value, context);
            case FieldPlan.FieldKind.Record:
                var record = CloneMethod.Invoke(value, null)!;
                RemapFields(record, context);
                return record;
            default:
                return value;
        }
    }

    private static Array CopyArray(Array source, CopyContext context)
    {
        var copy = (Array)source.Clone();
        var elementKind = FieldPlan.Classify(source.GetType().GetElementType()!);
        if (elementKind is null) return copy;
        for (int i = 0; i < copy.Length; i++)
        {
            var item = copy.GetValue(i);
            if (item is not null) copy.SetValue(MapValue(item, elementKind.Value, context), i);
        }
        return copy;
    }

    private static IList CopyList(IList source, CopyContext context)
    {
        var listType = source.GetType();
        var copy = FieldPlan.NewList(listType);
        var elementKind = FieldPlan.Classify(listType.GetGenericArguments()[0]);
        foreach (var item in source)
            copy.Add(item is null || elementKind is null ? item : MapValue(item, elementKind.Value, context));
        return copy;
    }
}

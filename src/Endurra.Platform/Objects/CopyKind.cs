namespace Endurra.Platform.Objects;

/// <summary>How a field or an element is carried into a template copy.</summary>
internal enum CopyKind
{
    /// <summary>Taken as it stands: values, strings, assets.</summary>
    AsIs,

    /// <summary>An object or a component: the copy's own when it lies inside the copied tree, else the same one.</summary>
    EngineObject,

    /// <summary>A list, array, dictionary or record, copied deeply; for an open type, the value's own type decides.</summary>
    Deep,

    /// <summary>A listener kept in a record (a UI event's call): re-bound to the copy of its target.</summary>
    Listener,

    /// <summary>Left as the fresh instance made it.</summary>
    Fresh,
}

namespace Endurra.Platform.Objects;

/// <summary>
/// Marks run-time state (a registration, a cache, what is under way): a template copy does not take
/// this field from the original but keeps what its fresh instance made.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

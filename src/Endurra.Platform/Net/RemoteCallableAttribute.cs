namespace Endurra.Platform.Net;

/// <summary>
/// Marks an operation that other peers may run through a remote call. Only marked operations are
/// found: a peer can never reach the rest of a component (its callbacks, helpers, setters) by name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class RemoteCallableAttribute : Attribute;

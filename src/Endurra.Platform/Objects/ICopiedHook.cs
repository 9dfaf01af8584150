namespace Endurra.Platform.Objects;

/// <summary>
/// A component that must fix up its copy once every field of the copied tree is in place (before
/// the copy's callbacks run), e.g. to take its own copies of assets it changes.
/// </summary>
internal interface ICopiedHook
{
    void OnCopied();
}

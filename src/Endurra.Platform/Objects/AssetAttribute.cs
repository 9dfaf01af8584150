namespace Endurra.Platform.Objects;

/// <summary>
/// Marks a type whose instances are assets (textures, sprites, clips, materials, controllers): a copied
/// component keeps pointing at the same asset instead of getting one of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class AssetAttribute : Attribute;

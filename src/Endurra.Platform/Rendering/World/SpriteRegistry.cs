using Endurra.Platform.Hosts;

namespace Endurra.Platform.Rendering;

/// <summary>The enabled sprite renderers of one engine, for the window to draw.</summary>
public sealed class SpriteRegistry : EngineSystem
{
    private readonly HashSet<SpriteRenderer> _sprites = new();

    internal SpriteRegistry() { }

    public IReadOnlyCollection<SpriteRenderer> Sprites => _sprites;

    internal void Add(SpriteRenderer sprite) => _sprites.Add(sprite);

    internal void Remove(SpriteRenderer sprite) => _sprites.Remove(sprite);
}

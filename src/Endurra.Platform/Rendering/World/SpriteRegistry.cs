using Endurra.Platform.Hosts;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Rendering;

/// <summary>The enabled sprite renderers of one engine, for the window to draw.</summary>
public sealed class SpriteRegistry : EngineSystem
{
    private readonly HashSet<SpriteRenderer> _sprites = new();

    public IReadOnlyCollection<SpriteRenderer> Sprites => _sprites;

    public static SpriteRegistry Of(Engine engine) => PerEngine<SpriteRegistry>.Get(engine, _ => new SpriteRegistry());

    internal void Add(SpriteRenderer sprite) => _sprites.Add(sprite);

    internal void Remove(SpriteRenderer sprite) => _sprites.Remove(sprite);

    public override void Shutdown() => PerEngine<SpriteRegistry>.Forget(this);
}

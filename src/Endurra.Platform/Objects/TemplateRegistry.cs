using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Resources;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>
/// Object trees registered by resource path. A builder runs once, on first use, in the template store,
/// where its objects never run callbacks; creating from a template copies the tree into the scene.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.OrdinalIgnoreCase);

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public void Register(string path, Func<GameObject> build)
    {
        path = ResourcePath.Normalize(path);
        _builders[path] = build;
        _built.Remove(path);
    }

    public bool IsRegistered(string path) => _builders.ContainsKey(ResourcePath.Normalize(path));

    public IReadOnlyCollection<string> Paths => _builders.Keys;

    /// <summary>The template object at the path, built on first use; null when none is registered.</summary>
    public GameObject? Get(string path)
    {
        path = ResourcePath.Normalize(path);
        if (_built.TryGetValue(path, out var template) && !template.IsDestroyed) return template;
        if (!_builders.TryGetValue(path, out var build)) return null;
        try
        {
            template = _engine.Scenes.BuildInTemplateStore(build);
        }
        catch (Exception e)
        {
            Log.Error($"Template '{path}' failed to build: {e.Message}");
            return null;
        }
        if (!template.IsTemplate) SceneMembership.MoveRoot(template.Transform.Root.GameObject, _engine.Scenes.TemplateStore);
        _built[path] = template;
        return template;
    }

    /// <summary>Builds a template tree by hand (for code that assembles a template from parts).</summary>
    public GameObject BuildDetached(Func<GameObject> build) => _engine.Scenes.BuildInTemplateStore(build);
}

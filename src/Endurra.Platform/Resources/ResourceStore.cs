using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Resources;

/// <summary>
/// Typed lookup by path: templates from the template registry, generated assets from registrations,
/// and files under the asset root through per-type loaders. A miss logs one line and returns null.
/// </summary>
public sealed class ResourceStore
{
    private readonly TemplateRegistry _templates;
    private readonly Dictionary<(Type, string), Func<object?>> _registered = new();
    private readonly Dictionary<Type, (string[] Extensions, Func<string, string, object?> Load)> _loaders = new();
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private string? _realRoot;

    internal ResourceStore(string assetRoot, TemplateRegistry templates)
    {
        AssetRoot = Path.GetFullPath(assetRoot);
        _templates = templates;
        RegisterLoader(new[] { ".json", ".txt", ".lua", ".bytes", ".csv", ".xml", "" },
            (name, file) => new TextAsset(name, File.ReadAllBytes(file)));
    }

    public string AssetRoot { get; }

    /// <summary>The assets/ folder beside the program, or the nearest one above it (a source checkout).</summary>
    public static string DefaultAssetRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Registers a generated asset under a path.</summary>
    public void Register<T>(string path, T asset) where T : class => Register<T>(path, () => asset);

    /// <summary>Registers a factory; it runs on each lookup, so cache inside it when the asset is heavy.</summary>
    public void Register<T>(string path, Func<T?> factory) where T : class
        => _registered[(typeof(T), ResourcePath.Normalize(path).ToLowerInvariant())] = factory;

    /// <summary>Teaches the store to read files of a type: extensions tried in order, then a loader of (name, full path).</summary>
    public void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : class
        => _loaders[typeof(T)] = (extensions, (name, file) => load(name, file));

    public T? Load<T>(string path) where T : class
    {
        var found = TryLoad<T>(path);
        if (found is null && !_refused.Contains(path)) Log.Warning($"Resource not found: {path} ({typeof(T).Name})");
        return found;
    }

    /// <summary>Like <see cref="Load{T}"/> without the log line.</summary>
    public T? TryLoad<T>(string path) where T : class
    {
        if (!ResourcePath.IsSafe(path))
        {
            if (_refused.Add(path)) Log.Warning($"Resource path refused: {path}");
            return null;
        }
        var normalized = ResourcePath.Normalize(path);
        if (typeof(T) == typeof(GameObject)) return _templates.Get(normalized) as T;
        if (_registered.TryGetValue((typeof(T), normalized.ToLowerInvariant()), out var factory)) return factory() as T;
        return LoadFile<T>(normalized);
    }

    public bool Exists<T>(string path) where T : class
    {
        if (!ResourcePath.IsSafe(path)) return false;
        var normalized = ResourcePath.Normalize(path);
        if (typeof(T) == typeof(GameObject)) return _templates.IsRegistered(normalized);
        return _registered.ContainsKey((typeof(T), normalized.ToLowerInvariant())) || FindFile<T>(normalized) is not null;
    }

    private T? LoadFile<T>(string path) where T : class
    {
        var file = FindFile<T>(path);
        if (file is null) return null;
        try
        {
            return _loaders[typeof(T)].Load(Path.GetFileNameWithoutExtension(path), file) as T;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A reader that fails on a damaged file, in whatever way, refuses it: the game sees a miss.
            Log.Error($"Resource {path} could not be read: {e.Message}");
            return null;
        }
    }

    private string? FindFile<T>(string path)
    {
        if (!_loaders.TryGetValue(typeof(T), out var loader)) return null;
        var basePath = Path.GetFullPath(Path.Combine(AssetRoot, path));
        if (!basePath.StartsWith(AssetRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        foreach (var extension in loader.Extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate)) return LeadsInside(candidate, path) ? candidate : null;
        }
        return null;
    }

    // A link inside the asset root may point elsewhere inside it, never out of it.
    private bool LeadsInside(string file, string path)
    {
        try
        {
            _realRoot ??= RealPath.Of(AssetRoot);
            if (RealPath.IsInside(RealPath.Of(file), _realRoot)) return true;
        }
        catch (IOException)
        {
            // A loop of links leads nowhere.
        }
        if (_refused.Add(path)) Log.Warning($"Resource path refused: {path} leads out of the asset root");
        return false;
    }
}

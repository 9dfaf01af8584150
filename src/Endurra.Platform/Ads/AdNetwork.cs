using Endurra.Platform.Logging;

namespace Endurra.Platform.Ads;

/// <summary>
/// A stand-in advertising network: initialise, load placements, ask whether one is ready, show
/// it as a placeholder, and hear how the show ended. Nothing reaches a network; every callback
/// comes from <see cref="Tick"/> (or at once for a refused call) on the main thread.
/// </summary>
public sealed class AdNetwork
{
    private readonly Dictionary<string, AdPlacementKind> _ready = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _loads = new();
    private float _initializeRemaining;
    private Action<bool, string>? _initialized;
    private Action<string, AdShowResult>? _showFinished;

    public AdNetwork(string name, AdNetworkSettings? settings = null)
    {
        Name = name;
        Settings = settings ?? new AdNetworkSettings();
    }

    public string Name { get; }
    public AdNetworkSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public bool IsInitializing { get; private set; }

    /// <summary>The ad on screen, or null.</summary>
    public AdShow? ActiveShow { get; private set; }

    /// <summary>A rewarded ad was watched to its end; raised before its show's completion.</summary>
    public event Action<string>? RewardEarned;

    /// <summary>Starts initialising; <paramref name="done"/> gets success and a message.</summary>
    public void Initialize(Action<bool, string>? done = null)
    {
        if (IsInitialized)
        {
            done?.Invoke(true, "");
            return;
        }
        _initialized += done;
        if (IsInitializing) return;
        IsInitializing = true;
        _initializeRemaining = Settings.InitializeSeconds;
    }

    /// <summary>Loads a placement; <paramref name="loaded"/> gets the placement and an error, null on success.</summary>
    public void Load(string placementId, AdPlacementKind kind, Action<string, string?>? loaded = null)
    {
        if (!IsInitialized)
        {
            loaded?.Invoke(placementId, $"{Name} is not initialised");
            return;
        }
        _loads.Add(new PendingLoad(placementId, kind, Settings.LoadSeconds, loaded));
    }

    public bool IsReady(string placementId) => _ready.ContainsKey(placementId);

    /// <summary>Shows a loaded placement, which is used up; a show that cannot start fails at once.</summary>
    public void Show(string placementId, Action<string, AdShowResult>? finished = null)
    {
        if (ActiveShow is not null || !_ready.Remove(placementId, out var kind))
        {
            var why = ActiveShow is not null ? "another ad is showing" : "not loaded";
            Log.Warning($"{Name}: {placementId} cannot be shown: {why}");
            finished?.Invoke(placementId, AdShowResult.Failed);
            return;
        }
        _showFinished = finished;
        ActiveShow = new AdShow(this, placementId, kind, Settings.ShowSeconds, CloseShow);
        Log.Info($"{Name}: showing {kind} {placementId}");
    }

    public void Tick(float deltaSeconds)
    {
        if (IsInitializing && IsUp(_initializeRemaining -= deltaSeconds)) FinishInitialize();
        TickLoads(deltaSeconds);
        if (ActiveShow is { } show && IsUp(show.Remaining -= deltaSeconds)) EndShow(show, AdShowResult.Completed);
    }

    // Frame deltas summed in floats fall a hair short of round figures; this much counts as run out.
    private static bool IsUp(float remaining) => remaining <= 1e-4f;

    private void FinishInitialize()
    {
        IsInitializing = false;
        var error = Settings.InitializationError;
        IsInitialized = error is null;
        var done = _initialized;
        _initialized = null;
        done?.Invoke(IsInitialized, error ?? "");
    }

    private void TickLoads(float deltaSeconds)
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (!IsUp(load.Remaining -= deltaSeconds)) continue;
            _loads.RemoveAt(i--);
            var error = Settings.LoadError;
            if (error is null) _ready[load.PlacementId] = load.Kind;
            load.Loaded?.Invoke(load.PlacementId, error);
        }
    }

    private void CloseShow(AdShow show)
    {
        if (!ReferenceEquals(show, ActiveShow)) return;
        var skipped = show.Kind == AdPlacementKind.Rewarded && !IsUp(show.Remaining);
        EndShow(show, skipped ? AdShowResult.Skipped : AdShowResult.Completed);
    }

    private void EndShow(AdShow show, AdShowResult result)
    {
        show.IsOver = true;
        ActiveShow = null;
        var finished = _showFinished;
        _showFinished = null;
        if (result == AdShowResult.Completed && show.Kind == AdPlacementKind.Rewarded) RewardEarned?.Invoke(show.PlacementId);
        finished?.Invoke(show.PlacementId, result);
    }

    private sealed class PendingLoad(string placementId, AdPlacementKind kind, float remaining, Action<string, string?>? loaded)
    {
        public string PlacementId { get; } = placementId;
        public AdPlacementKind Kind { get; } = kind;
        public float Remaining { get; set; } = remaining;
        public Action<string, string?>? Loaded { get; } = loaded;
    }
}

using Endurra.Platform.Hosts;

namespace Endurra.Platform.Ads;

/// <summary>Gives each engine its stand-in ad networks and advances them by the frame's unscaled seconds.</summary>
public sealed class AdSystem : EngineSystem
{
    private readonly Engine _engine;

    private AdSystem(Engine engine) => _engine = engine;

    public AdServices Ads { get; } = new();

    /// <summary>The networks of the running engine.</summary>
    public static AdServices Current => For(Engine.Current).Ads;

    public static AdSystem For(Engine engine) => engine.GetSystem<AdSystem>() ?? engine.AddSystem(new AdSystem(engine));

    public override void EarlyUpdate() => Ads.Tick(_engine.Time.UnscaledDeltaTime);
}

using Endurra.Platform.Hosts;

namespace Endurra.Platform.Ads;

/// <summary>Gives each engine its stand-in ad networks and advances them by the frame's unscaled seconds.</summary>
public sealed class AdSystem : EngineSystem
{
    private readonly Engine _engine;

    internal AdSystem(Engine engine) : base(FramePhase.UiEvents) => _engine = engine;

    public AdServices Ads { get; } = new();

    /// <summary>The networks of this thread's engine.</summary>
    public static AdServices Current => Engine.Current.Systems.Get<AdSystem>().Ads;

    public override void Run(FramePhase phase) => Ads.Tick(_engine.Time.UnscaledDeltaTime);
}

using Endurra.Platform.Objects;

namespace Endurra.Platform.Audio;

/// <summary>The ears of the scene, usually on the camera; positional sounds fade with distance from it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => GameObject.Engine.Systems.Get<AudioSystem>().Listener = this;

    protected override void OnDisable()
    {
        var system = GameObject.Engine.Systems.Get<AudioSystem>();
        if (ReferenceEquals(system.Listener, this)) system.Listener = null;
    }
}

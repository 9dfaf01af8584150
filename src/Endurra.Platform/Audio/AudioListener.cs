using Endurra.Platform.Objects;

namespace Endurra.Platform.Audio;

/// <summary>The ears of the scene, usually on the camera; positional sounds fade with distance from it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.For(GameObject.Engine).Listener = this;

    protected override void OnDisable()
    {
        var system = AudioSystem.For(GameObject.Engine);
        if (ReferenceEquals(system.Listener, this)) system.Listener = null;
    }
}

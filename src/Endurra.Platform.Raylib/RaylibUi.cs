using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Raylib;

/// <summary>
/// Puts the UI's painter and the audio device on a window host. Hook it up before the window
/// opens: <c>host.WindowOpened += RaylibUi.Attach;</c>
/// </summary>
public static class RaylibUi
{
    public static void Attach(RaylibHost host)
    {
        var painter = new RaylibPainter();
        host.Painter = painter;
        var audio = host.Engine.Systems.Get<AudioSystem>();
        audio.Output ??= RaylibAudioOutput.TryOpen();
        host.Engine.Systems.Add(new Release(painter));
    }

    // Unloads the font atlases while the window still exists.
    private sealed class Release(RaylibPainter painter) : EngineSystem()
    {
        public override void Shutdown() => painter.Dispose();
    }
}

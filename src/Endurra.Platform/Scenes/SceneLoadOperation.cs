using Endurra.Platform.Routines;

namespace Endurra.Platform.Scenes;

/// <summary>A background scene load: progress rises over frames to 0.9, then the switch brings it to 1.</summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        TotalFrames = Math.Max(1, frames);
    }

    public string SceneName { get; }

    internal int TotalFrames { get; }

    internal int FramesDone { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

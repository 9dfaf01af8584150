using System.Numerics;

namespace Endurra.Platform.Audio;

/// <summary>One sound that started: what, how loud (asked and after distance), where, and from which source.</summary>
public sealed record AudioPlay(
    AudioClip Clip,
    float Volume,
    float Gain,
    Vector3? Position,
    bool Loop,
    float Pitch,
    bool OneShot,
    string SourceName,
    int Frame)
{
    public string ClipName => Clip.Name;
}

/// <summary>Every sound started in the run, newest last, so tests can see what played.</summary>
public sealed class AudioRecorder
{
    private readonly List<AudioPlay> _plays = new();

    /// <summary>Oldest plays are dropped beyond this many.</summary>
    public int Capacity { get; set; } = 4096;

    public IReadOnlyList<AudioPlay> Plays => _plays;

    public void Clear() => _plays.Clear();

    internal void Add(AudioPlay play)
    {
        if (_plays.Count >= Capacity && _plays.Count > 0) _plays.RemoveAt(0);
        _plays.Add(play);
    }
}

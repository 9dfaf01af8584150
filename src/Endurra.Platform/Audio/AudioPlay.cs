using System.Numerics;

namespace Endurra.Platform.Audio;

/// <summary>One sound that started: what, how loud (asked and after distance), where, and from which source.</summary>
public readonly record struct AudioPlay(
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
    // A ring: a long fight plays thousands of sounds, and dropping the oldest must not shift them all.
    private AudioPlay[] _ring = new AudioPlay[4096];
    private int _start;
    private int _count;
    private readonly PlayList _view;

    public AudioRecorder() => _view = new PlayList(this);

    /// <summary>Oldest plays are dropped beyond this many.</summary>
    public int Capacity
    {
        get => _ring.Length;
        set
        {
            var kept = new AudioPlay[Math.Max(1, value)];
            int count = Math.Min(_count, kept.Length);
            for (int i = 0; i < count; i++) kept[i] = this[_count - count + i];
            _ring = kept;
            _start = 0;
            _count = count;
        }
    }

    public IReadOnlyList<AudioPlay> Plays => _view;

    public void Clear()
    {
        Array.Clear(_ring);
        _start = _count = 0;
    }

    internal void Add(AudioPlay play)
    {
        if (_count < _ring.Length)
        {
            _ring[(_start + _count) % _ring.Length] = play;
            _count++;
            return;
        }
        _ring[_start] = play;
        _start = (_start + 1) % _ring.Length;
    }

    private AudioPlay this[int index] => _ring[(_start + index) % _ring.Length];

    private sealed class PlayList(AudioRecorder recorder) : IReadOnlyList<AudioPlay>
    {
        public int Count => recorder._count;

        public AudioPlay this[int index] =>
            (uint)index < (uint)recorder._count ? recorder[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<AudioPlay> GetEnumerator()
        {
            for (int i = 0; i < recorder._count; i++) yield return recorder[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>A screen whose start-up puts its own music on the source of "AudioManager".</summary>
public abstract class InitStuffWithMusic : Component
{
    public AudioClip? bgMusic;

    protected override void Start()
    {
        var source = SceneObjects.FindOrSkip(this, AudioManager.ObjectName)?.GetComponent<AudioSource>();
        if (source is null) return;
        source.Clip = bgMusic;
        source.Play();
    }
}

public class InitStuffForCloudBackup : InitStuffWithMusic
{
}

public class InitStuffForCloudLeaderboard : InitStuffWithMusic
{
}

public class InitStuffForSkillTree : InitStuffWithMusic
{
}

using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>Plays a weapon model's clip by reference, adding it to the clip player on first use.</summary>
public static class WeaponClips
{
    public static void Play(Animation? player, AnimationClip? clip, float speed = 1f)
    {
        if (Prepare(player, clip, speed) is null) return;
        player!.Play(clip!.Name);
    }

    /// <summary>Fades a clip in at a speed while the others fade out.</summary>
    public static void CrossFade(Animation? player, AnimationClip? clip, float speed)
    {
        if (Prepare(player, clip, speed) is null) return;
        player!.CrossFade(clip!.Name);
    }

    public static bool IsPlaying(Animation? player, AnimationClip? clip) =>
        player is not null && clip is not null && player.IsPlaying(clip.Name);

    /// <summary>Sets a clip's speed without starting it; 0 holds it where it stands.</summary>
    public static void SetSpeed(Animation? player, AnimationClip? clip, float speed)
    {
        if (player is not null && clip is not null && player[clip.Name] is { } state) state.Speed = speed;
    }

    private static Platform.Animation.AnimationState? Prepare(Animation? player, AnimationClip? clip, float speed)
    {
        if (player is null || clip is null) return null;
        if (player.GetClip(clip.Name) is null) player.AddClip(clip);
        var state = player[clip.Name];
        if (state is not null) state.Speed = speed;
        return state;
    }
}

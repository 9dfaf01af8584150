using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>Plays a weapon model's clip by reference, adding it to the clip player on first use.</summary>
public static class WeaponClips
{
    public static void Play(Animation? player, AnimationClip? clip, float speed = 1f, bool crossFade = false)
    {
        if (player is null || clip is null) return;
        if (player.GetClip(clip.Name) is null) player.AddClip(clip);
        var state = player[clip.Name];
        if (state is not null) state.Speed = speed;
        if (crossFade) player.CrossFade(clip.Name);
        else player.Play(clip.Name);
    }
}

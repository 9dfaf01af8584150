using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// The start scene's start-up: no player bodies are left over, the battlefield HUD and the gun
/// mount are emptied, the heroine cannot move, and the theme plays. Each step needs its object;
/// without it the remaining steps are skipped.
/// </summary>
public class InitStuffForStart : Component
{
    public const float MusicVolume = 0.7f;

    public AudioClip? bgMusic;

    protected override void Start()
    {
        foreach (var player in GameObject.FindGameObjectsWithTag("Player")) Destroy(player);

        var canvas = SceneObjects.FindOrSkip(this, "SaveGameCanvas");
        if (canvas is null) return;
        canvas.SendMessage("OnClick_HideAll");

        var carrier = SceneObjects.FindOrSkip(this, "WeaponCarryManager");
        if (carrier is null) return;
        carrier.SendMessage("deleteAllArms");

        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = true;
        AllStaticMemberVariable.playerCannotMoveJoystick = true;

        var music = GameObject.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Clip = bgMusic;
        music.Volume = MusicVolume;
        music.Loop = true;
        music.Play();
    }
}

/*
 * Prepares a battlefield scene when it starts and announces members who leave. Start refreshes the
 * player info, resets static state, then places the weapon set and starts the music. Subclasses
 * supply only the set's resource key and its place, and one that overrides Start must call the
 * base for any of this to happen. Leaving arrives through OnPlayerLeft, which hands over to the
 * public OnRoomPlayerDisconnected.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>What both set-ups do at the start of a battlefield, and their word when a member leaves.</summary>
public abstract class BattlefieldSetUp : RoomCallbacksBehaviour
{
    protected override void Start()
    {
        PlayerInfoManager.Instance?.updateValues();
        // Static fields outlive a scene, so a reload or shot cut off in the last match would
        // otherwise still be flagged in this one.
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = false;
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = "PISTOL_1";
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON_SYN = "";
        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = false;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        PlaceWeaponSet();
        PlayMusic();
    }

    /// <summary>The resource key of the weapon set and where it lies.</summary>
    protected abstract string WeaponSetKey { get; }

    protected abstract Transform? WeaponPlace { get; }

    // The set is this device's own: it is copied here, not through the room.
    private void PlaceWeaponSet()
    {
        // Both a place and a template are needed; if either is missing the battlefield starts
        // without a weapon set.
        if (WeaponPlace is not { } place || ResourceContainer.Instance?.magicResource(WeaponSetKey) is not { } template) return;
        var set = Instantiate(template, place.Position, Quaternion.Identity);
        set.Transform.LocalRotation = place.LocalRotation;
        // Activates the copy, so the set shows even when its template is kept inactive.
        set.SetActive(true);
    }

    private void PlayMusic()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = AudioManager.Instance?.getBackGroundMusic();
        source.Volume = 1f;
        source.Loop = true;
        // The source is added in any case, but without a clip there is nothing to play and it
        // stays silent.
        if (source.Clip is not null) source.Play();
    }

    public override void OnPlayerLeft(RoomPlayer player) => OnRoomPlayerDisconnected(player);

    public void OnRoomPlayerDisconnected(RoomPlayer player)
    {
        string text = player.Name + " has left";
        AudioManager.Instance?.playPlayerHasLeft();
        MotionTextManager.Instance?.instentiateTextWithMotion2D(text);
        CanvasLoggerManager.Instance?.addHistoryItem(text);
        // The slot is found by name, so the list must hold the player under the same name the room
        // gives.
        PlayerInfoManager.Instance?.removeItemFromSlot(player.Name);
    }
}

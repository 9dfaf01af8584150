/*
 * Brings the own player onto a battlefield. Start and the SceneLoaded event both lead to
 * OnSceneFinishedLoading, which calls createPlayer when the scene is a battlefield and OwnPlayer
 * is still null. InRoom decides the path: null makes the player locally, otherwise the room
 * network makes it. Timed routines then carry on, and they find the player again by its "Player_"
 * name, so that name must stay the same wherever it is built.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Scenes;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

// The own player: made when a battlefield has loaded, announced to the room 3 s later, and on the
// deathmatch map sent to a fighting place after the weapon choice.
public partial class PlayerNetwork
{
    public const string PlayerTemplatePath = "players/Player";
    public const float JoinNoticeMute = 10f;
    public const float ListRefreshDelay = 3f;
    public const float WeaponChoiceSeconds = 20f;
    public const string PetPath = "pets/";
    public const string NoPet = "[...]";

    /// <summary>The muzzle flash shown at remote shooters; one serves them all.</summary>
    public Transform? muzzleTest;
    public float extraHeight;
    public float extraReach;

    /// <summary>Arms the own player once made: cameras, HUD, carrier and aiming (the scene's builder sets it).</summary>
    public Action<GameObject>? hookUp;

    /// <summary>The own player of this device on this battlefield.</summary>
    public GameObject? OwnPlayer { get; private set; }

    private static readonly string[] Battlefields =
    [
        AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2,
        AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_3, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4,
    ];

    protected override void Start()
    {
        // OnDestroy takes this handler off again; the two must stay paired, or a destroyed manager
        // would go on answering scene loads.
        Engine.Current.Scenes.SceneLoaded += OnSceneFinishedLoading;
        // Built inside the scene it serves: that load has already been announced.
        if (OwnPlayer is null) OnSceneFinishedLoading(Engine.Current.Scenes.ActiveScene);
    }

    public void OnSceneFinishedLoading(Scene scene)
    {
        // This also stops a second announcement of the same scene. If createPlayer failed,
        // OwnPlayer is still null and the next battlefield load tries again.
        if (!Battlefields.Contains(scene.Name) || OwnPlayer is not null) return;
        // Muted before the player is made; the own list refresh at 3 s falls inside the 10 s of
        // silence.
        playNewPlayerSound = false;
        StartRoutine(UnmuteJoinNotices());
        createPlayer();
    }

    private IEnumerator UnmuteJoinNotices()
    {
        yield return new WaitForSeconds(JoinNoticeMute);
        playNewPlayerSound = true;
    }

    public void createPlayer()
    {
        // Spreads players along X around a shared spawn point. A draw of 1.5 shifts a co-op or
        // offline player by 1.5 units, but a waiting deathmatch player by only 0.15.
        float r = GameRandom.Range(-2f, 2f);
        bool deathmatch = AllStaticMemberVariable.isDeathMatchLoaded();
        var room = InRoom();
        GameObject? player;
        if (room is null)
        {
            // The engine's own resources step in when there is no container or it has no such
            // template.
            var template = ResourceContainer.Instance?.DDLmagicResource(PlayerTemplatePath) ?? Platform.Resources.Resources.Load<GameObject>(PlayerTemplatePath);
            player = template is null ? null : Instantiate(template, CoopSpawn() + Vector3.UnitX * r, Quaternion.Identity);
        }
        else if (deathmatch) player = room.Instantiate(PlayerTemplatePath, DeathmatchWaitingPlace() + Vector3.UnitX * (r / 10f), Quaternion.Identity);
        else
        {
            player = room.Instantiate(PlayerTemplatePath, CoopSpawn() + Vector3.UnitX * r, Quaternion.Identity);
            if (player is not null) CreatePet(room, player);
        }
        if (player is null)
        {
            // Returning here leaves OwnPlayer null and starts no deathmatch wait and no list
            // refresh.
            Log.Error("[player network] the own player could not be made");
            return;
        }
        player.Name = "Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        player.SetActive(true);
        OwnPlayer = player;
        if (room is not null && deathmatch) StartDeathmatchWait();
        // Offline the player is always hooked up; in a room only if its view belongs to this
        // device. A player without a view counts as own.
        if (room is null || (player.GetComponent<NetworkView>()?.IsMine ?? true)) HookUp(player, room);
        // In a room the outfit waits for ListRefresh, which dresses the own player and sends the
        // outfit together.
        if (room is null) doOfflineSHit();
        else StartRoutine(ListRefresh());
    }

    /// <summary>The worn pet follows the player on co-op maps online; "[...]" is no pet.</summary>
    private static void CreatePet(RoomNetwork room, GameObject player)
    {
        // No save manager or no selected pet counts as NoPet, so nothing is made.
        string key = Save.SaveGameManager.Instance?.getSelectedPet() ?? NoPet;
        if (key == NoPet) return;
        var pet = room.Instantiate(PetPath + key, player.Transform.Position, Quaternion.Identity);
        pet?.GetComponent<AICharacterControlPet>()?.SetTarget(player.Transform);
    }

    private void HookUp(GameObject player, RoomNetwork? room)
    {
        hookUp?.Invoke(player);
        var parts = player.GetComponent<ChildComponents>();
        // The room's name for the local player wins; an empty or missing one falls back to the
        // stored user name.
        parts?.setNameplate(room?.Client.LocalPlayer.Name is { Length: > 0 } name ? name : AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        // Her own name would only hang in front of her own camera.
        parts?.subComponents.Nameplate?.GameObject.SetActive(false);
        // Without the options object, the hook and nameplate above are already done and only the
        // camera and mode setup is skipped.
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>() is not { } options) return;
        options.targetPlayer = player;
        options.thirdPersonCharacter = player.GetComponent<ThirdPersonCharacter>();
        options.uiButtonDynamicOptions("UNARMED");
        options.activateMainCamera1();
        options.updateGameModeInformation();
    }

    /// <summary>Offline: the own player wears the saved outfit; nothing is sent.</summary>
    public void doOfflineSHit()
    {
        if (GameObject.Find("Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME) is { } own) Effects?.DressPlayer(own, ReadOwnOutfit());
    }

    /// <summary>
    /// Looks the player up again after the wait, since it may have gone meanwhile; its view id is
    /// what the room needs to find it.
    /// </summary>
    private IEnumerator ListRefresh()
    {
        yield return new WaitForSeconds(ListRefreshDelay);
        var own = GameObject.Find("Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME)?.GetComponent<NetworkView>();
        if (own is null)
        {
            Log.Warning("[player network] the own player is gone before the list refresh");
            yield break;
        }
        refreshPlayersListAndUniforms(own.ViewId);
    }

    private void StartDeathmatchWait()
    {
        // The 20 is written out here, so it must be changed together with WeaponChoiceSeconds.
        Notice("You have 20 seconds for Weapon Selection");
        StartRoutine(FightingPlace());
        DeathmatchManager.Instance?.getKillsAndDeaths();
        PlayerLife.ShowGeneralHud(false);
    }

    private IEnumerator FightingPlace()
    {
        yield return new WaitForSeconds(WeaponChoiceSeconds);
        var places = DeathmatchSpawns.OfScene();
        // With no own player or no places the move is skipped, but the sound, the notice and the
        // HUD still follow.
        if (GameObject.Find("Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME) is { } own && places.Count > 0)
            own.Transform.Position = places[DeathmatchSpawns.DrawFightingPlace(places.Count)].Position;
        AudioManager.Instance?.playImpactSound1();
        Notice("--- FIGHT! ---");
        PlayerLife.ShowGeneralHud(true);
    }

    /// <summary>
    /// Any missing link, from the object to the spawn point, gives the world origin.
    /// </summary>
    private static Vector3 CoopSpawn() =>
        GameObject.Find(InitBattleField.ObjectName)?.GetComponent<InitBattleField>()?.spawnPoints.spawnPlayer?.Position ?? Vector3.Zero;

    /// <summary>
    /// The first place of the scene serves as the waiting place; a scene without places gives the
    /// origin.
    /// </summary>
    private static Vector3 DeathmatchWaitingPlace() => DeathmatchSpawns.OfScene() is { Count: > 0 } places ? places[0].Position : Vector3.Zero;

    /// <summary>
    /// Gives the network only if the client is in a room, is not in its offline mode, and the
    /// game's own OFFLINE_MODE is off. Null therefore means "play alone" to createPlayer.
    /// </summary>
    private static RoomNetwork? InRoom() =>
        RoomNetwork.Current is { Client: { InRoom: true, OfflineMode: false } } network && !AllStaticMemberVariable.OFFLINE_MODE ? network : null;
}

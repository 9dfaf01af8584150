using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A player's life in life-bar units. Every device keeps its own copy of every player's life; zombie
/// bites (co-op) and other players' hits (deathmatch) reach it through the remote calls.
/// </summary>
public class PlayerLife : Component
{
    public const float CoopGoldLostPercent = 3f;
    public const float ExitDelay = 4.2f;
    public const float RespawnDelay = 5f;
    public const float RespawnLife = 0.3f;

    public bool playerIsAlive = true;
    public float playersLife = 1f;
    public bool playerIsNotDead = true;
    public float damageHit = 0.125f;
    public NetworkView? networkView;

    /// <summary>Stand-in view id for a player without a network view (the offline test yard).</summary>
    public int viewID;

    private ChildComponents? Parts => GetComponent<ChildComponents>();
    private GameObject? Bar => Parts?.subComponents.LifeSpan;
    private ThirdPersonCharacter? Body => GetComponent<ThirdPersonCharacter>();
    private bool IsOwn => networkView?.IsMine ?? true;

    protected override void Awake()
    {
        networkView = GetComponent<NetworkView>();
        if (Bar is { } bar) playersLife = bar.Transform.LocalScale.X;
    }

    public int getPhoneViewID() => networkView?.ViewId is > 0 and var id ? id : viewID;

    public void playerGotHit(bool playEatSound)
    {
        playersLife -= damageHit;
        AimingManager()?.DoSplatterProImpactAt(Transform);
        if (playEatSound) FirstPlainZombie()?.GetComponent<AnimationEventEndZombie>()?.zombieEatSound();
        AudioManager.Instance?.playRandomOuchSound();
        synchronizedLogic();
    }

    public void updateOthersPlayersLife() => synchronizedLogic();

    /// <summary>The co-op death: only the owning device pays and leaves; the others show the fall.</summary>
    public void synchronizedLogic()
    {
        if (playersLife > 0f)
        {
            dispalyPlayersLife(playersLife);
            return;
        }
        Log.Info("player is Death");
        if (!playerIsNotDead) return;
        playerIsNotDead = false;
        dispalyPlayersLife(0f);
        Body?.PlayerIsDeath();
        if (IsOwn) CoopDeathOfOwnPlayer();
    }

    // The owning device's side of a co-op death; it ends by leaving for the lobby.
    private void CoopDeathOfOwnPlayer()
    {
        AllStaticMemberVariable.playerCannotMoveJoystick = true;
        PlayerNetwork.Instance?.PlayerHasBeenEatenByAZombie(AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        CanvasLoggerManager.Instance?.addHistoryItem("You died! ");
        SaveGameManager.Instance?.loseGold(CoopGoldLostPercent);
        MotionTextManager.Instance?.instentiateTextWithMotion2DCentered("YOU DIED! 3% Gold LOST");
        MotionTextManager.Instance?.instentiateTextWithMotion2D("(You will be brought to the Lobby)");
        StartRoutine(LeaveLater());
    }

    private static IEnumerator LeaveLater()
    {
        yield return new WaitForSeconds(ExitDelay);
        LeaveBattlefield();
    }

    /// <summary>The battlefield exit as if its question was confirmed; without the options window, the plain exit.</summary>
    public static void LeaveBattlefield()
    {
        var options = GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>()?.OptionsMenuManager?.GetComponent<OptionsMenuManager>();
        if (options is not null) options.OnClick_ExitYes();
        else BattlefieldExit.Run();
    }

    public void dispalyPlayersLife(float life)
    {
        if (Bar is not { } bar) return;
        var scale = bar.Transform.LocalScale;
        bar.Transform.LocalScale = new Vector3(life, scale.Y, scale.Z);
    }

    /// <summary>One deathmatch hit, on every device's copy of the hit player.</summary>
    /// <summary>
    /// A deathmatch hit. Guests can share a name, so the dealer's device is the one that sent the hit
    /// (when known) and the target's the one that owns this player, not whoever bears their names.
    /// </summary>
    public void doDamageDeathmatch(string dealer, string target, float damage, bool? dealtHere = null)
    {
        playersLife -= damage;
        dispalyPlayersLife(playersLife);
        if (playersLife <= 0f && playerIsAlive) Killed(dealer, target, dealtHere ?? dealer == AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        if (playersLife < 0f) dispalyPlayersLife(0f);
    }

    private void Killed(string dealer, string target, bool dealtHere)
    {
        dispalyPlayersLife(0f);
        if (dealtHere) PlayerNetwork.Instance?.updateKills(dealer);
        MotionTextManager.Instance?.instentiateText3dNormal(dealer + " has destroyed " + target, Transform, MotionTextManager.DoColor.Red);
        AudioManager.Instance?.playPlayerHasLeft();
        Body?.PlayerIsDeath();
        playerIsAlive = false;
        StartRoutine(Respawn());
        if (IsOwn)
        {
            var options = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
            if (options?.finalCamera_2 is { ActiveSelf: true }) options.doAIM_DYNAMIC_Logic(true);
            ShowGeneralHud(false);
            DeathmatchManager.Instance?.postDeathOrKillMatchHighscore(DeathmatchManager.Death);
        }
        if (dealtHere)
        {
            DeathmatchManager.Instance?.postDeathOrKillMatchHighscore(DeathmatchManager.Kill);
            AudioManager.Instance?.playRandomYesSound();
        }
    }

    private IEnumerator Respawn()
    {
        bool own = IsOwn;
        if (own) MotionTextManager.Instance?.instentiateTextWithMotion2D("5 seconds until respawn");
        yield return new WaitForSeconds(RespawnDelay);
        Body?.setAnimatorValueTo("PlayerIsDeath", false);
        playerIsAlive = true;
        playersLife = RespawnLife;
        dispalyPlayersLife(RespawnLife);
        if (!own) yield break;
        ShowGeneralHud(true);
        if (DeathmatchSpawns.FightingPlace(DeathmatchSpawns.OfScene()) is { } place) Transform.Position = place.Position;
        playersLife = RespawnLife;
        MotionTextManager.Instance?.instentiateTextWithMotion2D("--- FIGHT! ---");
        AudioManager.Instance?.playImpactSound2();
    }

    internal static void ShowGeneralHud(bool show) =>
        GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>()?.showGeneralUIManager(show);

    private static AimingDynamicManager? AimingManager() =>
        GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>()?.AimingDynamicManager?.GetComponent<AimingDynamicManager>()
        ?? GameObject.Find("AimingDynamicManager")?.GetComponent<AimingDynamicManager>();

    private static GameObject? FirstPlainZombie() =>
        GameObject.FindGameObjectsWithTag("RespawnZombie").FirstOrDefault(z => z.GetComponent<ZombieLife>()?.isZombieNormal() ?? false);
}

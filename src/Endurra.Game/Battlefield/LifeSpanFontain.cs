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
/// The fountain the players defend. Every peer keeps its own copy of its life; when it falls every
/// player of the room loses a tenth of the gold and goes back to the lobby.
/// </summary>
public class LifeSpanFontain : Component
{
    public const float GoldLostPercent = 10f;
    public const float ExitDelay = 4.2f;

    public float fontainsLife = 1f;
    public bool fontainIsNotDead = true;
    public float damageHit = 0.225f;

    /// <summary>The fountain's life bar; its x scale at creation is the full life.</summary>
    public GameObject? spriteRendered;

    protected override void Awake()
    {
        if (spriteRendered is not null) fontainsLife = spriteRendered.Transform.LocalScale.X;
    }

    public void fontainGotBeaten()
    {
        fontainsLife -= damageHit;
        synchronizedLogic();
    }

    public void synchronizedLogic()
    {
        if (fontainsLife > 0f)
        {
            MotionTextManager.Instance?.instentiateTextWithMotion2D("FOUNTAIN is under attack!");
            AudioManager.Instance?.playImpactSound2();
            dispalyFontainsLife(fontainsLife);
            return;
        }
        Log.Info("player is Death");
        if (!fontainIsNotDead) return;
        fontainIsNotDead = false;
        dispalyFontainsLife(0f);
        CanvasLoggerManager.Instance?.addHistoryItem("You died! ");
        SaveGameManager.Instance?.loseGold(GoldLostPercent);
        AudioManager.Instance?.playImpactSound1();
        MotionTextManager.Instance?.instentiateTextWithMotion2DCentered("FOUNTAIN HAS BEEN DESTROYED! YOU LOSE! 10% Gold LOST");
        MotionTextManager.Instance?.instentiateTextWithMotion2D("(You will be brought to the Lobby)");
        PlayerNetwork.Instance?.PlayerHasBeenEatenByAZombie(AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        StartRoutine(BackToLobby());
    }

    public void dispalyFontainsLife(float life)
    {
        if (spriteRendered is null) return;
        var scale = spriteRendered.Transform.LocalScale;
        spriteRendered.Transform.LocalScale = new Vector3(life, scale.Y, scale.Z);
    }

    private static IEnumerator BackToLobby()
    {
        yield return new WaitForSeconds(ExitDelay);
        BattlefieldExit.Run();
    }
}

/*
 * Holds the simpler operations that conversations call by name: questions about the player or the
 * current partner, and small effects such as sounds, blur and the portrait name. Many start from
 * getCurrentNPCTalkingToPlayer or a lookup by object name. When the object or component is
 * missing, questions answer false and effects are skipped, so a conversation can go on.
 */
using System.Collections;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

public partial class MyLuaFunctions
{
    public const string Banner = "##########################";
    public const float PortraitDelay = 0.01f;

    /// <summary>
    /// The question also records its answer: the first call for a name returns false and adds it to
    /// charactersChitChat, and later calls return true. Asking twice in one conversation therefore
    /// gives two different results.
    /// </summary>
    public bool PlayerHasAlreadyChitChattedWith(string name)
    {
        Log.Info($"{Banner} PlayerHasAlreadyChitChattedWith {Banner}");
        if (charactersChitChat.Contains(name)) return true;
        charactersChitChat.Add(name);
        return false;
    }

    public bool HasCollectedEnoughLoyaltyPoints(double points) => true;

    public void HandCuffDucttapeAndBlindFold(double value) { }

    public void LookAtOwn()
    {
        var npc = getCurrentNPCTalkingToPlayer();
        var player = GameObject.Find(StoryObjects.Player);
        if (npc is null || player is null) return;
        player.Transform.LookAt(npc.Transform.Position);
        npc.Transform.LookAt(player.Transform.Position);
    }

    public void HeartBeatSound() => StoryObjects.Sounds?.playHeartBeat();

    /// <summary>
    /// The blur stays on until a conversation calls RemoveBlur; nothing here ends it by time.
    /// </summary>
    public void TakeThis()
    {
        SetBlur(true);
        StoryObjects.Sounds?.playAudioPepperSpray();
        GameObject.Find("Unknown Girl")?.SetActive(false);
    }

    public void RemoveBlur() => SetBlur(false);

    public bool MercenariesAccomplishedLevel(double level)
    {
        Log.Info($"{Banner} MercenariesAccomplishedLevel {Banner}");
        // Conversation numbers arrive as double, and the cast drops the fraction, so 2.9 asks
        // about level 2. Without a savegame no level counts as achieved.
        bool achieved = savegame?.achievedThisMercenariesLevel((int)level) ?? false;
        Log.Info(achieved.ToString());
        return achieved;
    }

    /// <summary>
    /// False can also mean that the object or its character component was not found, so it does not
    /// prove that someone is free.
    /// </summary>
    public bool IsCurrentPlayerArrested(string objectName) => Flags(GameObject.Find(objectName))?.isArrested ?? false;

    public bool IsCurrentPlayerNormalState(string objectName) => Flags(GameObject.Find(objectName))?.isNormal ?? false;

    public bool IsCurrentPlayerArrestedDynamic()
    {
        var npc = getCurrentNPCTalkingToPlayer();
        return Flags(npc)?.isArrested ?? false;
    }

    public bool IsAISitting()
    {
        var npc = getCurrentNPCTalkingToPlayer();
        var body = npc?.GetComponent<ThirdPersonCharacter>();
        if (body is null) return false;
        // Any one of the four flags counts as sitting. A true answer also turns the player towards
        // the character, so this question changes the scene; npc cannot be null there, because
        // body came from it.
        bool sitting = body.aiVariables.sitPoseTiedUpOnChair || body.m_SitPose1 || body.m_TiedSitPoseLegSpread || body.m_badlyHandcuffed;
        if (sitting) GameObject.Find(StoryObjects.Player)?.Transform.LookAt(npc!.Transform.Position);
        return sitting;
    }

    public void RenameAIPortrait()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) StartRoutine(doPortraitText(npc.Name));
    }

    public void RenameAIPortraitWithName(string text) => StartRoutine(doPortraitText(text));

    public IEnumerator doPortraitText(string text)
    {
        // The name is written after a short wait, so it replaces whatever the portrait text was
        // given in the meantime.
        yield return new WaitForSeconds(PortraitDelay);
        if (portraitText is not null) portraitText.Value = text;
    }

    /// <summary>
    /// Null at any step, whether object, component or flags, gives null, which callers turn into
    /// false with ?? or a comparison.
    /// </summary>
    private static ThirdPersonCharacter.AIVariables? Flags(GameObject? o) => o?.GetComponent<ThirdPersonCharacter>()?.aiVariables;

    private static void SetBlur(bool on)
    {
        if (GameObject.Find(StoryObjects.SequenceCameraName)?.GetComponent<BlurEffect>() is { } blur) blur.Enabled = on;
    }
}

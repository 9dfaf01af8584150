/*
 * Holds the cells and buttons of one high-score row and answers its clicks. LeaderboardManager
 * clones it, fills it with setTexts, paints it when it is the player's own, and hooks the click
 * methods to its buttons. Joining depends on the text of the last-seen cell, which carries the
 * room name, while the preview depends on the outfit stored with the row.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>One row of the high-score table: its texts, the join button and the outfit preview.</summary>
public class LeaderboardListing : Component
{
    public Text? textUserName, textPowerLevel, textDifficultyNormal, textDifficultyNightmare, textDifficultyHell, textDate, textOS, textScore,
        textExperience, textRank, textBlackDamage, textPvPKills, textPvPDeaths, textTotalCollectedGold, textTotalCollectedJade,
        textTotalCollectedAmethyst, textTotalCollectedBlackGold, textDmg, textDmgDec, textDmgAvg, textLastSeen, textVersion;
    public Button? buttonJoin;
    public Button? buttonPreviewCharacter;
    /// <summary>
    /// Null when the row came without an outfit; the preview click then builds a default one.
    /// </summary>
    public EquippedTovakTransfer? equippedTovakTransfer;

    /// <summary>
    /// Feeds paint, so a cell added to the row must be listed here too or it keeps its old colour.
    /// </summary>
    public IEnumerable<Text?> Texts() =>
    [
        textUserName, textPowerLevel, textDifficultyNormal, textDifficultyNightmare, textDifficultyHell, textDate, textOS, textScore, textExperience,
        textRank, textBlackDamage, textPvPKills, textPvPDeaths, textTotalCollectedGold, textTotalCollectedJade, textTotalCollectedAmethyst,
        textTotalCollectedBlackGold, textDmg, textDmgDec, textDmgAvg, textLastSeen, textVersion,
    ];

    /// <summary>
    /// All arguments are strings, so the compiler can't catch two swapped ones; keep this order in
    /// step with the call in LeaderboardManager.addNewEntry.
    /// </summary>
    internal void setTexts(string rank, string score, string userName, string power, string normal, string nightmare, string hell, string date,
        string lastSeen, string os, string version, string blackDamage, string exp, string gold, string jade, string amethyst, string blackGold,
        string pvpKills, string pvpDeaths, string dmg, string dmgDec, string dmgAvg)
    {
        textRank?.Value = rank;
        textScore?.Value = score;
        textUserName?.Value = userName;
        textPowerLevel?.Value = power;
        textDifficultyNormal?.Value = normal;
        textDifficultyNightmare?.Value = nightmare;
        textDifficultyHell?.Value = hell;
        textDate?.Value = date;
        textLastSeen?.Value = lastSeen;
        textOS?.Value = os;
        textVersion?.Value = version;
        textBlackDamage?.Value = blackDamage;
        textExperience?.Value = exp;
        textTotalCollectedGold?.Value = gold;
        textTotalCollectedJade?.Value = jade;
        textTotalCollectedAmethyst?.Value = amethyst;
        textTotalCollectedBlackGold?.Value = blackGold;
        textPvPKills?.Value = pvpKills;
        textPvPDeaths?.Value = pvpDeaths;
        textDmg?.Value = dmg;
        textDmgDec?.Value = dmgDec;
        textDmgAvg?.Value = dmgAvg;
    }

    internal void paint(Color color)
    {
        foreach (var text in Texts()) text?.Color = color;
        buttonJoin?.Label?.Color = color;
        buttonPreviewCharacter?.Label?.Color = color;
    }

    public void OnClick_Join()
    {
        // Preview characters are cleared before the room is checked, so they go even when joining
        // turns out not to be possible.
        GameObject.Find(CharacterPreviewManager.ObjectName)?.GetComponent<CharacterPreviewManager>()?.destroyAllPlayers();
        string lastSeen = textLastSeen?.Value ?? "";
        Log.Info("textLastSeen " + lastSeen);
        AudioManager.Instance?.playLightHighPitch();
        // The room name is the second part: "joined", the separator and "Arena" give "Arena".
        // Anything after a further separator is ignored.
        var parts = lastSeen.Split(ServerReply.Separator);
        // A text without the separator gives a single part and so names no room to join.
        if (parts.Length < 2)
        {
            MotionTextManager.Instance?.instentiateTextWithMotion2D("joining not possible");
            return;
        }
        MainCanvasManager.Instance?.LobbyCanvas?.GetComponent<LobbyCanvas>()?.OnClickJoinRoom(parts[1]);
    }

    /// <summary>The table's rows carry no outfit; such a row previews the default one.</summary>
    public void OnClick_PreviewTovak()
    {
        AudioManager.Instance?.playLightHighPitch();
        GameObject.Find(CharacterPreviewManager.ObjectName)?.GetComponent<CharacterPreviewManager>()
            ?.instentiatePreview(equippedTovakTransfer ?? new EquippedTovakTransfer());
    }
}

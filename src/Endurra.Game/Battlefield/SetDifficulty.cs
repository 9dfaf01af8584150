/*
 * Builds the grid of level buttons and keeps the chosen tier and level in step with its colours
 * and texts. initLizie fills the grid once; after that a tier button enters through
 * OnClick_SetTier and a level button through OnClick_SetLevel, and both end in doLogicLevel. The
 * selection lives in the static fields of MP_CLASS, so it has to be written there before
 * LevelInformation reads it back. Levels count from 1 while allLevels counts from 0, so level n
 * sits at index n - 1.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The level panel of the game-mode window: the tier, and a grid of 800 levels of which those the
/// player has reached on the tier (and the next one) are open; the chosen level is explained.
/// </summary>
public class SetDifficulty : Component
{
    public const int LevelCount = 800;
    /// <summary>
    /// Compared with the highest level reached on a tier. A button at index i opens when reached
    /// &gt;= i, so 99 is the value at which index 99, level 100, opens, and the next tier opens
    /// with it.
    /// </summary>
    public const int ReachedForNextTier = 99;

    public const string TextTierInformation =
        "You need to reach Level 100 on Normal to start playing Nightmare\nAfter reaching Level 100 on Nightmare you can start playing Hell.\n\n"
        + "Black Gold only drop on Nightmare or Hell.\n\nIf you play Nightmare or Hell and if your starting Difficulty is greater 700 then start "
        + "playing with MINUS TWENTY DIFFICULTY! ! !\n\nYour starting difficulty can't be greater than 777.";

    public Transform? gridContainer;
    public RectTransform? scrolledContent;
    /// <summary>Makes an empty row of the grid under the container.</summary>
    public Func<Transform, Transform>? makeRow;
    /// <summary>Makes an inactive level button in a row.</summary>
    public Func<Transform, ButtonChooseLevel>? makeLevelButton;
    public Text? selectedLevel;
    public Text? selectedLevelInfo;
    public Text? selectedLevelMainMenu;
    public Color colorActive = new(0.98f, 0.66f, 0.16f);
    /// <summary>
    /// Entries stay null until initLizie fills them, and also if it stops early, so readers check
    /// each one for null.
    /// </summary>
    public Button?[] allLevels = new Button?[LevelCount];
    public bool once = true;
    public Button? buttonNormal;
    public Button? buttonNightmare;
    public Button? buttonHell;
    public Text? textSelectedTier;
    public Color colorNormal = new(0.3f, 0.55f, 0.35f);
    public Color colorNightmare = new(0.45f, 0.25f, 0.6f);
    public Color colorHell = new(0.65f, 0.15f, 0.12f);

    /// <summary>Builds the grid, once per load of the scene.</summary>
    public void initLizie()
    {
        // The flag is cleared before the building starts, so a second call returns here instead of
        // adding another 800 buttons and listeners.
        if (!once) return;
        once = false;
        // These two lines only open a tier button; below the threshold it keeps the state the
        // scene gave it.
        if (MP.LEVEL_REACHED_NORMAL >= ReachedForNextTier && buttonNightmare is not null) buttonNightmare.Interactable = true;
        if (MP.LEVEL_REACHED_NIGHTMARE >= ReachedForNextTier && buttonHell is not null) buttonHell.Interactable = true;
        // With 10 per row the grid has 80 rows; with 9 it has 89, the last holding 8 buttons (88 *
        // 9 = 792).
        int perRow = AllStaticMemberVariable.isItIPhoneX() ? 9 : 10;
        Transform? row = null;
        for (int i = 0; i < LevelCount; i++)
        {
            // A missing container or factory ends the building, but doLogicLevel below still runs
            // and fills the texts.
            if (gridContainer is null || makeRow is null || makeLevelButton is null) break;
            // Index 0 is a multiple of any row length, so the first pass makes a row and row is
            // set before makeLevelButton uses it.
            if (i % perRow == 0) row = makeRow(gridContainer);
            var level = makeLevelButton(row!);
            level.GameObject.SetActive(true);
            if (level.textLevelValue is not null) level.textLevelValue.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            allLevels[i] = level.button;
            // The listener needs its own copy. A for loop shares one i between its passes, so a
            // listener that captured i would see its final value, 800, whichever button was
            // pressed.
            int chosen = i + 1;
            level.button?.OnClick.AddListener(() => OnClick_SetLevel(chosen));
            // Comparing with the index opens one level beyond the reached one: with 5 reached,
            // indexes 0 to 5 open, which are levels 1 to 6.
            if (level.button is not null) level.button.Interactable = MP.LEVEL_REACHED_NORMAL >= i;
        }
        doLogicLevel(MP.SELECTED_DIFFICULTY);
    }

    /// <summary>Marks again the levels open on the selected tier.</summary>
    public void SHIT()
    {
        if (scrolledContent is not null) scrolledContent.AnchoredPosition = Vector2.Zero;
        // A tier name that Reached doesn't know leaves the buttons as they were, though the grid
        // has already been scrolled back.
        if (Reached(MP.SELECTED_TIER) is not { } reached) return;
        for (int i = 0; i < LevelCount; i++)
            if (allLevels[i] is { } button) button.Interactable = reached >= i;
    }

    /// <summary>Moves the grid back to its first row after a wait (nothing starts it yet).</summary>
    public IEnumerator ResetScrollAfter(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (scrolledContent is not null) scrolledContent.AnchoredPosition = Vector2.Zero;
    }

    public void OnClick_SetTier(string option)
    {
        AudioManager.Instance?.playLightHighPitch();
        // The buttons pass capitals; the stored spelling must match the names that Reached and
        // TierColor switch on, or the tier would count as unknown there.
        string? tier = option switch { "NORMAL" => "Normal", "NIGHTMARE" => "Nightmare", "HELL" => "Hell", _ => null };
        // An unknown option keeps the current tier, yet the level still goes back to 1 below.
        if (tier is null) Log.Error("Error OnClick_SetTier " + option);
        else
        {
            MP.SELECTED_TIER = tier;
            if (textSelectedTier is not null) textSelectedTier.Value = tier;
            // The value exists because tier is one of the three names that Reached maps.
            int reached = Reached(tier)!.Value;
            for (int i = 0; i < LevelCount; i++)
            {
                if (allLevels[i] is not { } button) continue;
                button.Interactable = reached >= i;
                Paint(button, TierColor());
            }
        }
        // A level open on the old tier may be closed on the new one, so the choice restarts at
        // level 1, which needs only reached >= 0.
        doLogicLevel(1);
    }

    public void OnClick_SetLevel(int level)
    {
        AudioManager.Instance?.playLightHighPitch();
        doLogicLevel(level);
    }

    public void OnClick_ShowTierInformation()
    {
        AudioManager.Instance?.playLightHighPitch();
        if (selectedLevelInfo is not null) selectedLevelInfo.Value = TextTierInformation;
    }

    /// <summary>
    /// Makes a level the current one. The steps run in order: clear the old highlight, light the
    /// new one, store the level, then build the explanation from what was stored.
    /// </summary>
    public void doLogicLevel(int level)
    {
        // The whole grid is painted because the previously lit button isn't remembered anywhere.
        foreach (var button in allLevels) Paint(button, TierColor());
        if (selectedLevel is not null) selectedLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        if (selectedLevelMainMenu is not null) selectedLevelMainMenu.Value = MP.SELECTED_TIER + ": " + level;
        // The range check keeps the index inside allLevels; a number outside 1 to 800 lights no
        // button.
        if (level >= 1 && level <= LevelCount) Paint(allLevels[level - 1], colorActive);
        // Has to come before LevelInformation, which takes the level from this field and not from
        // a parameter.
        MP.SELECTED_DIFFICULTY = level;
        if (selectedLevelInfo is null) return;
        selectedLevelInfo.Value = LevelInformation();
        if (AllStaticMemberVariable.isItIPhoneX()) selectedLevelInfo.FontSize = 19f;
    }

    /// <summary>
    /// Rewrites the two labels from the stored selection without painting buttons or changing the
    /// choice.
    /// </summary>
    public void refreshDifficulty()
    {
        if (selectedLevel is not null) selectedLevel.Value = MP.SELECTED_DIFFICULTY.ToString(CultureInfo.InvariantCulture);
        if (selectedLevelMainMenu is not null) selectedLevelMainMenu.Value = MP.SELECTED_TIER + ": " + MP.SELECTED_DIFFICULTY;
    }

    /// <summary>The zombies' levels, life and damage to kill, and the loot of the selected tier and level.</summary>
    public static string LevelInformation()
    {
        int d = MP.SELECTED_DIFFICULTY, z = MP.getZombieLevelMax(), f = MP.FACTOR_LIFE_ZOMBIE_TIER();
        float s = MP.GET_SPECIAL_FACTOR(d), life = MP.getLifeFactor();
        // The base life range grows with the level and the tier factor. With d = 10, z = 12 and f
        // = 1, lo is 4 * 10 = 40 and hi is 7 * 12 = 84.
        int lo = 4 * d * f, hi = 7 * z * f;
        // With those numbers, s = 0 and life = 1, the minimum is (10 + 40) * 11 = 550 and the
        // maximum (10 + 84) * 11 = 1034. The sum is done in float and the cast drops the fraction,
        // so very large totals are only approximate.
        long minimum = (long)(life * ((s + 1f) * (d + lo) * 11f));
        long maximum = (long)(life * ((s + 1f) * (d + hi) * 11f));
        int minPlatin = AllStaticMemberVariable.getMinimumPlatinValue(), maxPlatin = AllStaticMemberVariable.getMaximumPlatinValue();
        // The lowest Black Gold is shown one higher because TriggerPickUpRessources adds 1 to its
        // draw; the highest is shown as it is, since that draw stops one short of it.
        return "Zombies spawn between Level " + d + " and " + z + ". Every decapitateable body part of a Zombie has a base Life between " + lo
            + " up to " + hi + "\n\nFactor of total Life is: " + (life * 100f).ToString(CultureInfo.InvariantCulture)
            + "%\n\nDamage to DEATH! \n        Minimum: " + AllStaticMemberVariable.getPrettyFormatNumber(minimum)
            + "\n        Maximum: " + AllStaticMemberVariable.getPrettyFormatNumber(maximum)
            + "\n\nGold Drop: " + AllStaticMemberVariable.getMinimumGoldValue() + " to " + AllStaticMemberVariable.getMaximumGoldValue()
            + " (Normal)\nJade Drop: " + minPlatin + " to " + maxPlatin
            + " (~9%)\nAmethyst Drop: " + (minPlatin / 2 + 1) + " to " + (maxPlatin / 2 + 1)
            + " (~4%)\nBlack Gold Drop: " + (AllStaticMemberVariable.getMinimumBlackGoldValue() + 1) + " to " + AllStaticMemberVariable.getMaxBlackGoldValue()
            + " (only on Nightmare (~9%) or Hell (~39%))\n";
    }

    /// <summary>
    /// Null marks an unknown tier, which callers can tell apart from a tier with 0 levels reached.
    /// </summary>
    private static int? Reached(string tier) => tier switch
    {
        "Normal" => MP.LEVEL_REACHED_NORMAL,
        "Nightmare" => MP.LEVEL_REACHED_NIGHTMARE,
        "Hell" => MP.LEVEL_REACHED_HELL,
        _ => null,
    };

    /// <summary>
    /// Any name other than the two harder tiers gets the Normal colour.
    /// </summary>
    private Color TierColor() => MP.SELECTED_TIER switch
    {
        "Nightmare" => colorNightmare,
        "Hell" => colorHell,
        _ => colorNormal,
    };

    /// <summary>
    /// Takes null so that callers can pass unfilled entries of allLevels; a button without an Image
    /// is skipped too.
    /// </summary>
    private static void Paint(Button? button, Color color)
    {
        if (button?.GetComponent<Image>() is { } image) image.Color = color;
    }
}

/*
 * Tests the game-mode panels of the main menu: arms and minimum power level, map cards, and the
 * level grid. Each test starts the game through InMain, reaches a panel through
 * LobbyCanvas.Instance and drives it with the methods or controls a player's click would use.
 * Results are read from the static MP values, which hold the current selection, and from the
 * texts, colours and buttons that mirror it. Because those values are static, InMain resets them
 * before it builds a host.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class GameModeWindowTests
{
    /// <summary>"Main" with its game-mode panels, reached the way the game starts.</summary>
    internal static GameTestHost InMain()
    {
        // Static selections outlive a host, so they are cleared before the new game starts and
        // reads them.
        GameStatics.Reset();
        var host = new GameTestHost();
        GameScenes.Start(host.Engine);
        // The scene can be active before its canvas is ready, so this waits for both; the tests
        // use LobbyCanvas.Instance and its panels without a null check.
        host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START && LobbyCanvas.Instance?.setMap is not null, "Main");
        return host;
    }

    [Fact]
    public void The_minimum_power_level_is_the_caption_number_refused_above_the_own_level_and_0_when_the_caption_is_no_number()
    {
        using var host = InMain();
        var arms = LobbyCanvas.Instance!.setArms!;
        var dropdown = arms.dropdownPowerLevel!;
        // Replaces the options so that the captions are known: index 1 is a number, index 2 is
        // not.
        dropdown.ClearOptions();
        dropdown.AddOptions(["No minimum", "250", "many"]);
        arms.SetArmsModeLogic("MODERATEPLUS");
        (long Own, int Index, int Minimum, int Shown, string Label)[] cases =
        [
            (300, 1, 250, 1, "Plus の250"),
            (100, 1, 0, 0, "Plus の0"),
            // A caption that is no number asks no minimum instead of failing.
            (100, 2, 0, 2, "Plus の0"),
        ];
        foreach (var c in cases)
        {
            MP.MP_PLAYERS_POWER_LEVEL = c.Own;
            // 77 matches no expected minimum, so a choice that fails to write the value is
            // noticed.
            MP.SELECTED_MINIMUM_POWER_LEVEL = 77;
            dropdown.Value = c.Index;
            Assert.Equal((c.Minimum, c.Shown, c.Label, c.Label), (MP.SELECTED_MINIMUM_POWER_LEVEL, dropdown.Value, arms.textArms!.Value, arms.textArmsMainMenu!.Value));
            // Back to index 0 without running the handler, so the next assignment is a real change
            // and the reset does not count as a choice.
            dropdown.SetValueWithoutNotify(0);
        }
        host.Step();
        // One message in total: only the second case was refused, and the caption "many" raises
        // none.
        Assert.Single(GameObject.FindObjectsOfType<Text>(true), t => t.Value == SetArms.TextMinimumTooHigh);
        Assert.Equal((byte)24, MP.getRoomLimit());
    }

    [Fact]
    public void A_chosen_map_hands_its_clock_to_the_wave_manager_and_sets_the_mode_the_deathmatch_card_hands_zeros_and_is_not_offered_offline()
    {
        using var host = InMain();
        var setMap = LobbyCanvas.Instance!.setMap!;
        // The object bears the name SetMap keeps for the wave manager and exists before a map is
        // chosen, so the choice has somewhere to put its clock.
        var waves = new GameObject(SetMap.WaveManagerName).AddComponent<ZombieWaveManager>();
        setMap.initMaps();
        // Reached Normal level 0: the first and the deathmatch card open, the others stay closed.
        Assert.Equal([true, false, false, true], setMap.maps.Select(b => b.Interactable));

        // Map numbers count from 1 and the maps list from 0, so map 3 is maps[2]. Its button is
        // closed here, yet the call still selects it; the lock sits on the button.
        setMap.logicSelectMap(3);
        var v = waves.mapValues;
        Assert.Equal((55, 10, 60, 5500, 15), (v.zombieWaveInit, v.zombieRandomInit, v.nextDifficultyInit, v.bossPossibilityEnd, v.killsForEgg));
        Assert.Equal((3, "CO-OP", "Map 3", "Selected Map 3"), (MP.SELECTED_MAP, MP.MP_ROOM_MODE, setMap.selectedMap!.Value, setMap.selectedMapSameWindow!.Value));
        Assert.Equal(setMap.colorActive, setMap.maps[2].GetComponent<Image>()!.Color);
        Assert.Equal(setMap.colorInactive, setMap.maps[0].GetComponent<Image>()!.Color);

        setMap.logicSelectMap(4);
        // Read afresh after the second choice, as v may still hold the values of map 3.
        v = waves.mapValues;
        Assert.Equal((0, 0, 0, 0, 0), (v.zombieWaveInit, v.zombieRandomInit, v.nextDifficultyInit, v.bossPossibilityEnd, v.killsForEgg));
        Assert.Equal((4, "DEATHMATCH"), (MP.SELECTED_MAP, MP.MP_ROOM_MODE));
        Assert.Equal("Quorvane Vantelles\n(PvP) \n", setMap.maps[3].Transform.Parent!.GetComponent<Map>()!.mapStats.mapName!.Value);

        AllStaticMemberVariable.OFFLINE_MODE = true;
        // Offline, initMaps shrinks the parent of the deathmatch button to zero scale, which hides
        // the whole card rather than just closing the button.
        setMap.initMaps();
        Assert.Equal(System.Numerics.Vector3.Zero, setMap.maps[3].Transform.Parent!.LocalScale);
    }

    [Fact]
    public void The_level_grid_opens_the_reached_levels_and_the_next_and_a_new_tier_starts_at_level_1()
    {
        using var host = InMain();
        var levels = LobbyCanvas.Instance!.setDifficulty!;
        // 98 reached opens 99 levels, the last of them at index 98; 5 reached on Nightmare later
        // opens 6.
        MP.LEVEL_REACHED_NORMAL = 98;
        MP.LEVEL_REACHED_NIGHTMARE = 5;
        MP.SELECTED_DIFFICULTY = 40;
        levels.initLizie();
        // The children of the container are rows, not single levels.
        Assert.Equal(80, levels.gridContainer!.ChildCount);
        Assert.Equal(99, levels.allLevels.Count(b => b!.Interactable));
        Assert.True(levels.allLevels[98]!.Interactable);
        Assert.False(levels.buttonNightmare!.Interactable);
        Assert.Equal(("40", "Normal: 40"), (levels.selectedLevel!.Value, levels.selectedLevelMainMenu!.Value));

        // The grid is built once; later openings only mark again what is reached.
        MP.LEVEL_REACHED_NORMAL = 99;
        levels.initLizie();
        levels.SHIT();
        Assert.Equal(80, levels.gridContainer.ChildCount);
        Assert.True(levels.allLevels[99]!.Interactable);

        levels.OnClick_SetTier("NIGHTMARE");
        // Level 40 was selected before. The new tier puts the selection back to 1 and counts the
        // open levels from its own progress: the 5 reached plus the next.
        Assert.Equal(("Nightmare", 1, 6), (MP.SELECTED_TIER, MP.SELECTED_DIFFICULTY, levels.allLevels.Count(b => b!.Interactable)));
        // Index 4 is level 5, pressed through its button so that the click handler is tested too.
        levels.allLevels[4]!.OnClick.Invoke();
        Assert.Equal((5, "Nightmare: 5"), (MP.SELECTED_DIFFICULTY, levels.selectedLevelMainMenu.Value));
        Assert.Equal(levels.colorActive, levels.allLevels[4]!.GetComponent<Image>()!.Color);
        Assert.StartsWith("Zombies spawn between Level 5 and ", levels.selectedLevelInfo!.Value);

        // The tier stays at Nightmare, but the difficulty falls from 5 to 1, so a tier name that
        // is not taken still resets the level.
        levels.OnClick_SetTier("PURGATORY");
        Assert.Equal(("Nightmare", 1), (MP.SELECTED_TIER, MP.SELECTED_DIFFICULTY));
    }

    [Fact]
    public void On_a_very_wide_screen_the_grid_has_nine_levels_a_row_and_the_level_text_is_larger()
    {
        using var host = InMain();
        // The size has to be set before initLizie, because the grid is built there and keeps its
        // rows afterwards.
        host.Engine.Screen.Width = 1600;
        host.Engine.Screen.Height = 720;
        var levels = LobbyCanvas.Instance!.setDifficulty!;
        levels.initLizie();
        // With nine levels in a row the same grid needs 89 rows, where the usual screen needs 80.
        Assert.Equal((89, 9), (levels.gridContainer!.ChildCount, levels.gridContainer.GetChild(0).ChildCount));
        Assert.Equal(19f, levels.selectedLevelInfo!.FontSize);
    }
}

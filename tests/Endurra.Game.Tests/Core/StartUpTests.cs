/*
 * Tests the start-up components of the loading, start and cloud backup scenes through their side
 * effects on music, HUD objects and the static movement locks. Objects with the names these
 * components look for are set up first, a Probe standing in for the real HUD or weapon scripts,
 * then the component is added and the host stepped. Leaving one of those objects out shows how far
 * a start-up gets without it.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class StartUpTests
{
    /// <summary>
    /// Records calls in the order they arrive. The type is private to the tests, so game code can
    /// reach these methods only by name; a method renamed here would no longer be recorded.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();

        public void hideEverything() => Calls.Add(nameof(hideEverything));
        public void hideTestCanvasCrosshair() => Calls.Add(nameof(hideTestCanvasCrosshair));
        public void OnClick_HideAll() => Calls.Add(nameof(OnClick_HideAll));
        public void deleteAllArms() => Calls.Add(nameof(deleteAllArms));
    }

    private static AudioSource MusicPlayer()
    {
        // The object's name is what lets a start-up find this source, so it must stay
        // AudioManager.ObjectName. The source is already playing, which makes a later stop or
        // change of clip visible.
        var source = new GameObject(AudioManager.ObjectName).AddComponent<AudioSource>();
        source.Clip = GeneratedSounds.MainTheme;
        source.Loop = true;
        source.Play();
        return source;
    }

    private static void LockEverything()
    {
        // Turns on the same six flags that Locks reads; a flag added to one list belongs in the
        // other too, or the checks miss it.
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = true;
        AllStaticMemberVariable.playerCannotMoveJoystick = true;
        AllStaticMemberVariable.blockThis = true;
        AllStaticMemberVariable.blockThisForImpact = true;
        AllStaticMemberVariable.blockBecauseOfAsyncThread = true;
        AllStaticMemberVariable.meStealthDone = true;
    }

    private static bool[] Locks() =>
    [
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera, AllStaticMemberVariable.playerCannotMoveJoystick,
        AllStaticMemberVariable.blockThis, AllStaticMemberVariable.blockThisForImpact,
        AllStaticMemberVariable.blockBecauseOfAsyncThread, AllStaticMemberVariable.meStealthDone,
    ];

    [Fact]
    public void The_loader_start_up_stops_the_music_hides_the_story_hud_and_frees_the_heroine()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var music = MusicPlayer();
        var saveGame = new GameObject("SaveGame").AddComponent<Probe>();
        // The locks must be on before the start-up runs, otherwise finding them off afterwards
        // would prove nothing.
        LockEverything();

        new GameObject("Init").AddComponent<InitStuffForLoadingScene>();
        f.Host.Step();

        Assert.False(music.IsPlaying);
        Assert.Equal(["hideEverything", "hideTestCanvasCrosshair"], saveGame.Calls);
        Assert.All(Locks(), Assert.False);
    }

    [Fact]
    public void Without_the_story_hud_the_loader_start_up_leaves_the_locks()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var music = MusicPlayer();
        LockEverything();
        // No SaveGame object exists here. The music still stops, so that step does not depend on
        // the HUD, while clearing the locks does.
        new GameObject("Init").AddComponent<InitStuffForLoadingScene>();
        f.Host.Step();
        Assert.False(music.IsPlaying);
        Assert.All(Locks(), Assert.True);
    }

    [Fact]
    public void The_start_scene_start_up_clears_players_and_weapons_locks_the_heroine_and_plays_the_theme()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var canvas = new GameObject("SaveGameCanvas").AddComponent<Probe>();
        var carrier = new GameObject("WeaponCarryManager").AddComponent<Probe>();
        // Carries the tag Player as well as a longer name; the start-up must destroy it within the
        // one step.
        var player = new GameObject("Player_TovaksGuest") { Tag = "Player" };
        var init = SceneObjects.Wired<InitStuffForStart>(new GameObject("Init"), s => s.bgMusic = GeneratedSounds.MainTheme);
        f.Host.Step();

        Assert.False(EngineObject.IsAlive(player));
        Assert.Equal(["OnClick_HideAll"], canvas.Calls);
        Assert.Equal(["deleteAllArms"], carrier.Calls);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystick);
        // The test puts no AudioSource on Init, so the start-up has to supply one on its own
        // object.
        var music = init.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(0.7f, music.Volume);
        Assert.Same(GeneratedSounds.MainTheme, music.Clip);
    }

    [Fact]
    public void Without_the_weapon_carrier_the_start_scene_start_up_stops_after_the_hud()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var canvas = new GameObject("SaveGameCanvas").AddComponent<Probe>();
        // With the canvas present but no WeaponCarryManager, the HUD call is made and nothing
        // after it: the heroine is not locked and no AudioSource is added. The lock check relies
        // on the flag being off when the test begins.
        var init = new GameObject("Init").AddComponent<InitStuffForStart>();
        f.Host.Step();
        Assert.Equal(["OnClick_HideAll"], canvas.Calls);
        Assert.False(AllStaticMemberVariable.playerCannotMoveJoystick);
        Assert.Null(init.GetComponent<AudioSource>());
    }

    [Fact]
    public void Screen_start_ups_replace_the_music_of_the_sound_player()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        // Begins with MainTheme, so finding ScreenTheme on this same source proves the clip was
        // swapped in place and started again.
        var music = MusicPlayer();
        SceneObjects.Wired<InitStuffForCloudBackup>(new GameObject("Init"), s => s.bgMusic = GeneratedSounds.ScreenTheme);
        f.Host.Step();
        Assert.Same(GeneratedSounds.ScreenTheme, music.Clip);
        Assert.True(music.IsPlaying);
    }
}

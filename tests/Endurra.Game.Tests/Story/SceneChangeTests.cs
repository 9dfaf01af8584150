/*
 * Checks what the dialogue reader resets when callScene leaves a scene, and the routine that lets
 * the heroine stand up after a wait. Both tests build a StoryFixture room, put the heroine and the
 * static flags into a busy state, act through the reader and then look for the resting state.
 * Those statics are shared across tests, hence the GlobalState collection.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

[Collection(GlobalState.Collection)]
public class SceneChangeTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_scene_puts_the_hud_back_before_the_loader(bool egoAndKillButtons)
    {
        using var f = new StoryFixture();
        f.Game.Engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, () => new GameObject("Loader"));
        var hud = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
        f.Reader.uiOptions = hud;
        hud.thirdPersonCharacter = f.Heroine;
        hud.mainCamera1 = new GameObject("Third person").AddComponent<Camera>();
        hud.mainCamera2 = new GameObject("First person").AddComponent<Camera>();
        // The theory's flag picks the starting view: true begins in first person and has to be
        // switched back, false begins in third person and must stay there.
        hud.mainCamera1.Enabled = !egoAndKillButtons;
        hud.mainCamera2.Enabled = egoAndKillButtons;
        hud.npcToKillStealth = f.Npc();
        f.Heroine.m_Dragging = true;
        AllStaticMemberVariable.currentlyDragging = true;
        var cat = new GameObject("CuCat").AddComponent<NavMeshAgent>();
        // Stays empty in the false case, where Assert.All passes on nothing; that row shows that
        // leaving works with no kill buttons in the scene.
        var tinted = new List<Graphic>();
        if (egoAndKillButtons)
        {
            tinted.Add(new GameObject("ButtonKill").AddComponent<Image>());
            tinted.Add(new GameObject("CoolDownKill").AddComponent<Image>());
            tinted.Add(new GameObject("TextButtonKill").AddComponent<Text>());
            foreach (var g in tinted) g.Color = Red;
        }
        f.Game.Step();

        f.Reader.callScene("StoryTarget");

        Assert.False(cat.Enabled);
        Assert.True(hud.mainCamera1.Enabled, "back in (or left in) the third-person view");
        Assert.False(hud.mainCamera2.Enabled);
        Assert.False(f.Heroine.m_Dragging);
        Assert.False(AllStaticMemberVariable.currentlyDragging);
        Assert.All(tinted, g => Assert.Equal(Green, g.Color));
        Assert.Null(hud.npcToKillStealth);
        // The loader opens only in a later frame, so the checks above have seen the HUD restored
        // before the scene changes.
        f.Game.StepUntil(() => f.Game.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, "the loader opens");
    }

    [Fact]
    public void The_heroine_stands_up_once_the_wait_is_over()
    {
        using var f = new StoryFixture();
        f.Heroine.m_SitPose1 = true;
        AllStaticMemberVariable.playerIsCurrentlySitting = true;
        f.Reader.StartRoutine(f.Reader.LetPlayerStandUp(1f));

        // 0.9 s is short of the 1 s wait and 0.9 + 0.2 = 1.1 s is past it, so pose and static flag
        // must both hold at first and both clear afterwards.
        f.Game.StepSeconds(0.9f);
        Assert.True(f.Heroine.m_SitPose1);
        Assert.True(AllStaticMemberVariable.playerIsCurrentlySitting);

        f.Game.StepSeconds(0.2f);
        Assert.False(f.Heroine.m_SitPose1);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlySitting);
    }
}

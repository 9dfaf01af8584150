/*
 * Boots a headless game on the battlefield test map and gives tests the live HUD objects. Storage
 * is swapped in and the scenes registered first; the optional save game comes next, and only then
 * is the map loaded and stepped so that its parts can be looked up. The scene's aiming manager and
 * ammunition source are then replaced by ones the test controls. Without a save game, Save stays
 * null. Disposing the fixture disposes the host.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Player;

/// <summary>An aiming manager that records fire-zone holds and answers the reload question as told.</summary>
internal sealed class FakeAimingManager : Component, IFireZoneTarget
{
    public int holds;
    public int refreshes;
    public bool clipNotFull = true;

    public void OnClick_DynamicShootingHOLDING() => holds++;

    public bool canShouldPlayerReload() => clipNotFull;

    public void refreshAmmo() => refreshes++;
}

/// <summary>Save storage that writes a line into a shared list for every save.</summary>
internal sealed class RecordingSaveStorage : TestSaveStorage
{
    public List<string> Steps { get; } = new();

    public override void WriteText(string fileName, string text)
    {
        // The step is noted before the base class writes and whatever the file name, so the list
        // shows where a save fell among other recorded steps.
        Steps.Add("save");
        base.WriteText(fileName, text);
    }
}

/// <summary>The HUD's test map loaded on a headless engine, with its parts at hand.</summary>
internal sealed class HudFixture : IDisposable
{
    public HudFixture(int width = 1280, int height = 720, bool withSave = true)
    {
        Game = new GameTestHost(GameTestHost.Defaults with { Width = width, Height = height });
        Game.Storage = Storage;
        GameScenes.RegisterAll(Engine);
        if (withSave) Save = SaveGameBootstrap.Create();
        Engine.Scenes.LoadScene(Endurra.Game.Content.BattlefieldTestMap.Name);
        // These frames must run before the lookups, which dereference their results at once: a HUD
        // object still absent here stops the constructor with a null reference.
        Game.Step(3);
        Options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        Canvas = GameObject.Find(SaveGameCanvas.ObjectName)!.GetComponent<SaveGameCanvas>()!;
        Menu = Canvas.OptionsMenuManager!.GetComponent<OptionsMenuManager>()!;
        Aiming = new GameObject("AimingDynamicManager").AddComponent<FakeAimingManager>();
        Options.aimingDynamicManager = Aiming;
        // The delegate reads Reserve at each call, so a test can change the reserve after
        // construction and the HUD sees the new number.
        Options.currentammoLeft = () => Reserve;
        Body = Options.thirdPersonCharacter!;
    }

    public GameTestHost Game { get; }
    public RecordingSaveStorage Storage { get; } = new();
    public Platform.Hosts.Engine Engine => Game.Engine;
    public SaveGameManager? Save { get; }
    public UIOptions Options { get; }
    public SaveGameCanvas Canvas { get; }
    public OptionsMenuManager Menu { get; }
    public FakeAimingManager Aiming { get; }
    public ThirdPersonCharacter Body { get; }
    public int Reserve { get; set; } = 30;

    public Camera ThirdPersonCamera => Options.mainCamera1!;
    public Camera FirstPersonCamera => Options.mainCamera2!;

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();
}

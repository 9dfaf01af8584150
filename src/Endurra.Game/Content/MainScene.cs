using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "Main", the hub: the scene-wide managers (sound players, asset lookup, notices and event log,
/// the save game), the start-up screen and the main menu, and the notice of an unreadable save that
/// was set aside.
/// </summary>
public static class MainScene
{
    public static void Build()
    {
        SceneBasics.MainCamera(new Color(0.09f, 0.11f, 0.2f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManager>(audio, GeneratedSounds.Fill);
        SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);

        var resources = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        SceneObjects.Wired<WeaponIcons>(new GameObject("WeaponIcons"), icons =>
        {
            foreach (var key in AllStaticMemberVariable.WeaponKeys)
                icons.uiSkillbarIcons.setSlot(key, resources.magicResourceSprite(key)?.Texture);
        });

        NoticeScreens.Build();
        MainOnlineParts.Build();
        // The HUD holds the options panel that the save's stored settings are shown on; the
        // start-up hides it. The weapon carrier's object is found by name.
        BattlefieldHud.Build(new BattlefieldHud.Rigs(null, null, null, null));
        new GameObject(OptionsMenuManager.WeaponCarryManagerName);
        // After the notices and sounds, so that what the load reports has somewhere to go.
        SaveGameBootstrap.Create();
        var counter = ShopScreen.Build();
        var shop = counter.counterManagerCanvas!;
        PreviewStage.Build(shop);
        WeaponStage.Build(shop, counter.additionalInfo.OverviewWeapons!);
        var menu = MainMenuCanvas.Build();
        // The menu's gun-shop button opens the shop counter over it.
        menu.GetComponentInChildren<MainMenu>(true)?.openShop = () => ShopScreen.Open(shop);
        var startUp = StartUpCanvas.Build();
        SceneObjects.Wired<SuperiorManager>(new GameObject("SuperiorManager"), s =>
        {
            s.myCanvas = menu.GameObject;
            s.stepZero = startUp.GameObject;
            // Switched on by the start-up when online play begins.
            s.lobbyNetwork = SceneObjects.Wired<LobbyNetwork>(new GameObject("LobbyNetwork"), l => l.Enabled = false);
        });
        SetAsideSaveNotice.Build(0f);

        // The start-up empties its gun mount; in "Main" it carries nothing.
        var carrier = new GameObject("WeaponCarryManager");
        carrier.AddComponent<WeaponCarryManagerGeneric>();
        carrier.AddComponent<WeaponCarryManager>();

        SceneObjects.Wired<InitStuffForStart>(new GameObject("InitStuffForStart"), s => s.bgMusic = GeneratedSounds.MainTheme);
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }
}

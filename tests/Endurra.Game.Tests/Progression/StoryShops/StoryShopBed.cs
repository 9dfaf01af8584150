using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// The story shops as the intro holds them: the heroine "Player", "AvatarObjects2", the story
/// sound player, a story save on "SaveGame" and the rest of the HUD, with the three shop panels
/// and the shop camera built over them and one frame run.
/// </summary>
internal sealed class StoryShopBed : IDisposable
{
    public StoryShopBed(Action<FakeShopSave>? configure = null)
    {
        Host = new GameTestHost();
        GameScenes.RegisterAll(Host.Engine);
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        Heroine = Endurra.Game.Content.Heroine.Build();
        new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        Save = new GameObject(StoryObjects.SaveGameName).AddComponent<FakeShopSave>();
        configure?.Invoke(Save);
        Hud = new GameObject("ShowSaveGame");
        Parts = StoryShopsScenePart.Build(Vector3.Zero, Hud);
        Host.Step();
    }

    public GameTestHost Host { get; }
    public GameObject Heroine { get; }
    public FakeShopSave Save { get; }
    public GameObject Hud { get; }
    public StoryShopsScenePart.Parts Parts { get; }
    public Catalog Catalog => Parts.Catalog;

    public IEnumerable<string> Sounds => Host.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Select(p => p.ClipName);

    public IReadOnlyList<Alert> Alerts => ConversationSystem.Current.Alerts.Current;

    public void Dispose() => Host.Dispose();
}

using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Frontend.Online;

/// <summary>
/// The game test host with notices, both sound players and a scripted web service; steps until
/// the replies in flight have been handled.
/// </summary>
internal sealed class OnlineBed : IDisposable
{
    public readonly GameTestHost Game;
    public readonly ScriptedService Service = new();
    private readonly ReplyWaiter _waiter;
    private readonly WebServiceClient _client;

    public OnlineBed(TestHostOptions? options = null)
    {
        Game = new GameTestHost(options);
        NoticeScreens.Build();
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManager>(audio, GeneratedSounds.Fill);
        SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);
        _client = new WebServiceClient(new WebSettings(), Service);
        ServerCall.Client = _client;
        _waiter = new ReplyWaiter(Game);
        Game.Step();
        _rowsBefore = AllRows().Count;
    }

    private readonly int _rowsBefore;

    private static List<string> AllRows() => CanvasLoggerManager.Instance!.Rows().Select(r => r.itemEntry.description!.Value).Reverse().ToList();

    /// <summary>Notices shown since the bed was made, oldest first.</summary>
    public List<string> Notices => AllRows().Skip(_rowsBefore).ToList();

    /// <summary>Clip names played so far.</summary>
    public List<string> Played => Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Select(p => p.ClipName).ToList();

    public int CallCount => Service.Calls.Count;

    /// <summary>Steps until every call made so far, and every call its reply made, has been answered and handled.</summary>
    public void Settle()
    {
        int posted;
        do
        {
            posted = _waiter.Requests.Count;
            _waiter.StepUntil(() => true, "the replies");
            Game.Step(2);
        }
        while (_waiter.Requests.Count != posted);
    }

    /// <summary>Steps frame by frame for the given game seconds, each frame seeing the replies that came in before it.</summary>
    public void RunFor(float seconds)
    {
        double end = Game.Engine.Time.TimeAsDouble + seconds;
        while (Game.Engine.Time.TimeAsDouble < end - 1e-6)
        {
            _waiter.StepUntil(() => true, "the replies");
            Game.Step();
        }
    }

    public void Dispose()
    {
        _waiter.Dispose();
        Game.Dispose();
        _client.Dispose();
    }
}

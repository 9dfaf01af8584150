using Endurra.Game.Core;

namespace Endurra.Game.Tests.Kit;

/// <summary>
/// A game in the multi-peer bed: an engine peer whose host is a game test host with every scene
/// of the game registered. The process holds one copy of the game's static state, so each peer
/// keeps its own, and its own data folder: put in place before the peer runs, put away after.
/// </summary>
internal sealed class GamePeer : EnginePeer
{
    public GamePeer(string name, int serverPort) : this(name, serverPort, new OwnStatics())
    {
    }

    private GamePeer(string name, int serverPort, OwnStatics statics) : base(name, serverPort, () => new GameTestHost(), statics)
    {
        statics.DataFolder = Game.DataFolderPath;
        Run(() => GameScenes.RegisterAll(Engine));
    }

    public GameTestHost Game => (GameTestHost)Host;

    /// <summary>The game's static fields, and the data folder (the platform's), as this peer left them.</summary>
    private sealed class OwnStatics : IPeerStatics
    {
        private GameStatics.Snapshot? _own;

        public string? DataFolder { get; set; }

        public void Enter()
        {
            if (_own is null) GameStatics.Reset();
            else _own.Restore(fresh: false);
            if (DataFolder is not null) Platform.Device.DataFolder.Override(DataFolder);
        }

        public void Leave() => _own = GameStatics.Snapshot.Take(copies: false);
    }
}

using Endurra.Game.Core;

namespace Endurra.Game.Tests.Kit;

/// <summary>
/// A game in the multi-peer bed: an engine peer whose host is a game test host with every scene
/// of the game registered. The process holds one copy of the game's static state, so each peer
/// keeps its own: put in place before the peer runs, put away after.
/// </summary>
internal sealed class GamePeer : EnginePeer
{
    public GamePeer(string name, int serverPort) : base(name, serverPort, () => new GameTestHost(), new OwnStatics()) =>
        Run(() => GameScenes.RegisterAll(Engine));

    public GameTestHost Game => (GameTestHost)Host;

    private sealed class OwnStatics : IPeerStatics
    {
        private GameStatics.Snapshot? _own;

        public void Enter()
        {
            if (_own is null) GameStatics.Reset();
            else _own.Restore(fresh: false);
        }

        public void Leave() => _own = GameStatics.Snapshot.Take(copies: false);
    }
}

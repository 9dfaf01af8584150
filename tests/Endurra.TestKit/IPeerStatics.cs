namespace Endurra.TestKit;

/// <summary>
/// Static state a peer keeps to itself although the process holds one copy (the game's
/// singletons): put in place before the peer runs, put away after. Peers run one at a time.
/// </summary>
public interface IPeerStatics
{
    void Enter();

    void Leave();
}

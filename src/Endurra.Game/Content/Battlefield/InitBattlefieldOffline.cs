using Endurra.Game.Battlefield;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>Starts the battle clock of an offline co-op battlefield with its map's card.</summary>
public class InitBattlefieldOffline : Component
{
    public ZombieWaveManager? zombieWaveManager;

    protected override void Start()
    {
        if (zombieWaveManager == null) return;
        var card = BattlefieldMapCards.ForScene(Engine.Current.Scenes.ActiveSceneName);
        if (card != null) zombieWaveManager.initWaves(card.ToMapValues());
        zombieWaveManager.startCaroutine();
    }
}

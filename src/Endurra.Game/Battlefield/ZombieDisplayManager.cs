using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>The six HUD texts of the co-op battle clock.</summary>
public class ZombieDisplayManager : Component
{
    public CanvasApocalypse canvasThings = new();

    [Serializable]
    public class CanvasApocalypse
    {
        public Text? Headline, ZombieWave, RandomZombie, Difficulty, ZombieBoss, KillsForEgg;
    }
}

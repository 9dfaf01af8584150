/*
 * Holds the spawn places as scene data; ZombieController finds this component by its object's name
 * and spawns nothing where a place is null or a list is empty.
 */
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>The co-op battlefield's spawn places.</summary>
public class SpawnPointManager : Component
{
    public Spawns spawns = new();

    [Serializable]
    public class Spawns
    {
        public Transform? zombieWave;
        public Transform? zombieBoss;
        public Transform[] zombieRandomPlaces = [];
        public Transform[] eggsRandomPlaces = [];
    }
}

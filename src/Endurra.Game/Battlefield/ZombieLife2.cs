/*
 * Carries a zombie's rolled state from the master to the other devices: Of copies it out of a
 * ZombieLife, and on the receiving side updateAllLifes matches the part lives by KEY.
 */
namespace Endurra.Game.Battlefield;

/// <summary>The master's snapshot of a new zombie, so every copy starts with the same level, look and part lives.</summary>
public class ZombieLife2
{
    public List<BodyPart> bodyParts = new();
    public long TOTAL_LIFE;
    public long TOTAL_LIFE_TO_DEATH;
    public long randomLevel;
    public long zombieVariation;
    public long zombieBossVariation;

    [Serializable]
    public class BodyPart
    {
        public string KEY = "";
        public long VALUE;
        public bool NOT_DECAPITATED = true;
    }

    public static ZombieLife2 Of(ZombieLife life)
    {
        var snapshot = new ZombieLife2
        {
            TOTAL_LIFE = life.TOTAL_LIFE,
            TOTAL_LIFE_TO_DEATH = life.TOTAL_LIFE_TO_DEATH,
            randomLevel = life.randomLevel,
            zombieVariation = life.zombieVariation,
            zombieBossVariation = life.zombieBossVariation,
        };
        // New BodyPart objects keep the snapshot apart from later hits on the living zombie;
        // NOT_DECAPITATED is not copied and stays true.
        foreach (var part in life.bodyParts) snapshot.bodyParts.Add(new BodyPart { KEY = part.KEY, VALUE = part.VALUE });
        return snapshot;
    }
}

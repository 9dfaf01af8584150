using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The deathmatch places: the first is the waiting place, the others are fighting places drawn at
/// random. A map with fewer than two places has no fighting place; the first then serves.
/// </summary>
public static class DeathmatchSpawns
{
    public static int DrawFightingPlace(int count) => count < 2 ? 0 : GameRandom.Range(1, count);

    public static Transform? FightingPlace(IReadOnlyList<Transform> places) =>
        places.Count == 0 ? null : places[DrawFightingPlace(places.Count)];

    /// <summary>The spawn list of the deathmatch set-up of this scene; empty when there is none.</summary>
    public static IReadOnlyList<Transform> OfScene() =>
        GameObject.Find(InitBattleField_Deathmatch.ObjectName)?.GetComponent<InitBattleField_Deathmatch>()?.spawnPoints.spawnPlayer ?? [];
}

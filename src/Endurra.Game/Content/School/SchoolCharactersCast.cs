namespace Endurra.Game.Content;

/// <summary>Where a character of the school is found when the scene starts.</summary>
public enum SchoolPlace { Classroom, Gym, Pool, Waypoint }

/// <summary>
/// One character of the school: its room, whether it walks to its seat, sits from the start or
/// teaches, and its name-plate data.
/// </summary>
public sealed record SchoolRole(string Name, SchoolPlace Place, string Room, bool Student, bool Teacher, bool SitsAtStart,
    string BodyTemp, string Period);

/// <summary>Everybody in the school: the named outfits, the six further students and the one in her own model.</summary>
public static class SchoolCharactersCast
{
    public static readonly string[] Classes = { "CLASS-3-1", "CLASS-3-2", "CLASS-2-1", "CLASS-2-2" };

    public static readonly SchoolRole[] All =
    {
        // Students who walk to their seats.
        new("Vadiri Zudirur", SchoolPlace.Classroom, "CLASS-3-1", true, false, false, "36.6", "No"),
        new("Ruvo Daredede", SchoolPlace.Classroom, "CLASS-3-1", true, false, false, "36.8", "No"),
        new("Vizazu Duz", SchoolPlace.Classroom, "CLASS-3-2", true, false, false, "36.5", "Yes"),
        new("Rez Ruzaze", SchoolPlace.Classroom, "CLASS-3-2", true, false, false, "37.1", "No"),
        new("Zira Vodaze", SchoolPlace.Classroom, "CLASS-2-1", true, false, false, "36.9", "No"),
        new("Duvo Razize", SchoolPlace.Classroom, "CLASS-2-1", true, false, false, "36.4", "Yes"),
        new("Reza Duvor", SchoolPlace.Classroom, "CLASS-2-2", true, false, false, "36.7", "No"),
        // Sits at her desk from the start, in the model she has.
        new("VantelleBlack_STATIC", SchoolPlace.Classroom, "CLASS-2-2", false, false, true, "36.6", "No"),
        // Teachers: two of them sit at their desks.
        new("Vod Zivor", SchoolPlace.Classroom, "CLASS-3-1", false, true, false, "36.5", "No"),
        new("Vovo Ravuzuv", SchoolPlace.Classroom, "CLASS-3-2", false, true, false, "36.6", "No"),
        new("Deza Zad", SchoolPlace.Classroom, "CLASS-2-1", false, true, true, "36.4", "No"),
        new("Diru Zizo", SchoolPlace.Classroom, "CLASS-2-2", false, true, false, "36.7", "No"),
        new("Dazuroz Zoru", SchoolPlace.Gym, "", false, true, false, "36.8", "No"),
        new("Rozeruv Rir", SchoolPlace.Gym, "", false, true, true, "36.5", "No"),
        // The gym class.
        new("Vuro Dez", SchoolPlace.Gym, "CLASS-3-1", false, false, false, "37.0", "No"),
        new("Vira Zovod", SchoolPlace.Gym, "CLASS-3-1", false, false, false, "36.9", "Yes"),
        new("Zeze Zizad", SchoolPlace.Gym, "CLASS-3-2", false, false, false, "36.6", "No"),
        new("Reru Vuvavo", SchoolPlace.Gym, "CLASS-3-2", false, false, false, "36.8", "No"),
        new("Zoza Vor", SchoolPlace.Gym, "CLASS-2-1", false, false, false, "37.2", "No"),
        new("Zod Duvade", SchoolPlace.Gym, "CLASS-2-1", false, false, false, "36.5", "No"),
        new("Zarez Dizuv", SchoolPlace.Gym, "CLASS-2-2", false, false, false, "36.7", "Yes"),
        new("Durad Veva", SchoolPlace.Pool, "CLASS-2-2", false, false, false, "36.3", "No"),
        new("Unknown Girl", SchoolPlace.Waypoint, "", false, false, false, "", ""),
    };
}

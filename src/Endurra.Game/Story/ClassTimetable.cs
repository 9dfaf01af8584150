namespace Endurra.Game.Story;

/// <summary>The subjects of the four classes, hour 1 to 4.</summary>
public static class ClassTimetable
{
    public static readonly IReadOnlyDictionary<string, string[]> Subjects = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["CLASS-3-1"] = ["Mathematics", "Calligraphy", "Programming", "Design"],
        ["CLASS-3-2"] = ["Chemistry", "Politics", "War Tactics", "-"],
        ["CLASS-2-1"] = ["English 2", "Physics", "Economics", "-"],
        ["CLASS-2-2"] = ["Tax & Law", "Japanese", "-", "Priv. Couching"],
    };

    /// <summary>The subject, or the empty text for an unknown class or an hour outside 1 to 4.</summary>
    public static string Subject(string? className, int hour) =>
        className is not null && Subjects.TryGetValue(className, out var hours) && hour >= 1 && hour <= hours.Length ? hours[hour - 1] : "";
}

using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Story;

/// <summary>The floating plate over a character: its name, its class now and next, body temperature and period.</summary>
public static class NamePlate
{
    public const int PlateChild = 2;
    public const string NoData = "No Data";
    public const string UnknownGirl = "Unknown Girl";
    public const string Bullet = "\u2023";

    /// <summary>These two keep whatever plate the scene gave them.</summary>
    public static readonly string[] Untouched = ["Vadiri Zudirur", NpcOutfits.StaticVantelle];

    /// <summary>The three lines under the name.</summary>
    public static string[] Lines(string name, AI.ScouterInformation info)
    {
        if (name == UnknownGirl) return [NoData, NoData, NoData];
        return
        [
            "Class\n" + Bullet + " Class Current: " + ClassTimetable.Subject(info.class1, 1) + "\n" + Bullet + " Class Next:" + ClassTimetable.Subject(info.class1, 2) + "\n",
            Bullet + " Body Temp.: " + info.bodyTemp + "°C",
            Bullet + " Period: " + info.period,
        ];
    }

    public static void Fill(GameObject npc, AI.ScouterInformation info)
    {
        if (Array.IndexOf(Untouched, npc.Name) >= 0) return;
        if (npc.Transform.ChildCount <= PlateChild) return;
        var plate = npc.Transform.GetChild(PlateChild);
        if (plate.GetComponent<TextMesh>() is { } title) title.Text = npc.Name;
        var lines = Lines(npc.Name, info);
        for (int i = 0; i < lines.Length && i < plate.ChildCount; i++)
            if (plate.GetChild(i).GetComponent<TextMesh>() is { } text) text.Text = lines[i];
    }
}

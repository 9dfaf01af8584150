using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// "SchoolTalkStage", for looking rather than playing: the school as it opens, with Mireva's
/// handcuffs (wherever the day puts them) on the free desk beside her, so the restraint talks can
/// be seen without the walk round to the annex. Everything else is the school's own.
/// </summary>
public static class SchoolTalkStage
{
    public const string Name = "SchoolTalkStage";

    public static readonly Vector3 CuffsOnDesk = new(7.2f, 0.8f, 8.45f);

    public static void Build()
    {
        MirevaTovakHighSchoolScene.Build();
        for (int n = 1; n <= 3; n++)
            if (GameObject.Find("handcuffs" + n) is { } cuffs) cuffs.Transform.Position = CuffsOnDesk;
    }
}

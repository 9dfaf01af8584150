using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Core;

/// <summary>Story-mode counters and flags, shared by every story scene through static fields.</summary>
public class AllStaticMemberVariableStorymode : Component
{
    public static bool FoundOverkeepHandbookI = false;
    public static bool FoundOverkeepHandbookII = false;
    public static bool FoundOverkeepHandbookIII = false;
    public static int totalCaughtCats = 0;
    public static bool InstalledCameraI = false;
    public static bool InstalledCameraII = false;
    public static bool InstalledCameraIII = false;
    public static bool InstalledCameraIV = false;
    public static bool MonologueFirsTimeNOTRunGuillotine = true;
    public static int KeyItemHandcuffsAreHiddenInPosition = 0;

    /// <summary>Every story scene hides the handcuffs anew and lets the guillotine monologue run again.</summary>
    protected override void Awake()
    {
        GameRandom.InitState(WallClock.Millisecond);
        KeyItemHandcuffsAreHiddenInPosition = GameRandom.Range(1, 4);
        MonologueFirsTimeNOTRunGuillotine = true;
    }
}

using Endurra.Platform.Objects;
using Endurra.Platform.Scenes;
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

    // The scene the hiding place was last drawn for, so handcuffs starting first still find one drawn.
    private static Scene? _handcuffsDrawnFor;

    /// <summary>Every story scene hides the handcuffs anew and lets the guillotine monologue run again.</summary>
    protected override void Awake()
    {
        Draw(GameObject.Scene);
        MonologueFirsTimeNOTRunGuillotine = true;
    }

    /// <summary>
    /// The handcuffs' hiding place for this scene, drawn now unless it already was: the handcuffs
    /// may start before this component in their scene and must still find one place drawn.
    /// </summary>
    public static int drawHandcuffsHidingPlace(Scene scene)
    {
        if (!ReferenceEquals(_handcuffsDrawnFor, scene)) Draw(scene);
        return KeyItemHandcuffsAreHiddenInPosition;
    }

    private static void Draw(Scene scene)
    {
        _handcuffsDrawnFor = scene;
        GameRandom.InitState(WallClock.Millisecond);
        KeyItemHandcuffsAreHiddenInPosition = GameRandom.Range(1, 4);
    }
}

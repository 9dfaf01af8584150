/*
 * Answers questions about the surroundings: which scene is active, what shape the screen has and
 * whether a sibling edition left a save file. Each answer is worked out anew at the call, so the
 * scene checks need a running Engine.Current and follow its scene changes.
 */
using System.Globalization;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    private static string ActiveSceneName => Engine.Current.Scenes.ActiveSceneName;

    public static bool isSTARTSCENELOADED() => ActiveSceneName == SCENE_NAME_START;

    public static bool isDeathMatchLoaded() => ActiveSceneName == SCENE_NAME_BATTLIEFIELD_4;

    /// <summary>
    /// Includes the fourth battlefield, so this is also true whenever isDeathMatchLoaded is.
    /// </summary>
    public static bool isBattlieFieldLoaded() => ActiveSceneName is
        SCENE_NAME_BATTLIEFIELD_1 or SCENE_NAME_BATTLIEFIELD_2 or SCENE_NAME_BATTLIEFIELD_3 or SCENE_NAME_BATTLIEFIELD_4;

    public static bool battliefieldIsNotYetLoaded() => !isBattlieFieldLoaded();

    /// <summary>A 4:3-like screen.</summary>
    public static bool isItiPAD()
    {
        float ratio = ScreenRatio();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"isItiPAD: {ratio} WidtH: {Screen.Width} Height: {Screen.Height}"));
        // Both limits are exclusive. 2048 x 1536 gives 1.33 and passes; the same screen held
        // upright gives 0.75 and doesn't.
        return ratio > 1.2f && ratio < 1.4f;
    }

    /// <summary>An extra-wide screen.</summary>
    public static bool isItIPhoneX() => ScreenRatio() > 2f;

    /// <summary>
    /// The cast comes first so that the division keeps its fraction; whole numbers would turn 1.33
    /// into 1.
    /// </summary>
    private static float ScreenRatio() => (float)Screen.Width / Screen.Height;

    /// <summary>The platform tag the web service expects.</summary>
    public static string getOS() => "android";

    public static bool IS_SPECIAL_ADMIN_DEVICE() => false;

    /// <summary>Whether a sibling edition has left its save file on this device.</summary>
    public static bool isAnyVantelleOverkepInstalled()
    {
        foreach (var id in GameSettings.Current.SiblingPackageIds)
        {
            // The leading "/" is needed because the root it is appended to ends without one.
            if (isVantellesInstalled("/" + id + "/files/SaveGameVantelleOverkeep.json")) return true;
        }
        return false;
    }

    /// <summary>Whether the file at path exists, path taken from two folders above the data folder.</summary>
    public static bool isVantellesInstalled(string path)
    {
        var segments = SaveStorage.Current.DataFolder.Split('/');
        // "/data/app/files" splits into four segments, the first one empty, and keeps two, giving
        // "/data". A folder with too few segments leaves an empty root, and the answer is then
        // false without touching the disk.
        var root = string.Join("/", segments.Take(Math.Max(segments.Length - 2, 0)));
        return root.Length > 0 && new FileStore(root).Exists(root + path);
    }
}

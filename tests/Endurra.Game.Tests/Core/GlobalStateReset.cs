using System.Reflection;
using Endurra.Game.Core;
using Endurra.Game.Save;
using MoveCamera = Endurra.Game.Player.MoveCamera;
using MoveCameraBackup = Endurra.Game.Player.MoveCameraBackup;
using MoveCameraCat = Endurra.Game.Player.MoveCameraCat;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// Puts the game's global static state back to the defaults of a fresh process. The static
/// initialisers are the defaults; they run once per process, so their values are taken the first
/// time this is used (before any test changed them) and written back on every reset.
/// </summary>
internal static class GlobalStateReset
{
    private static readonly Type[] StaticHolders =
    [
        typeof(AllStaticMemberVariable),
        typeof(AllStaticMemberVariable.MP_CLASS),
        typeof(AllStaticMemberVariable.NetworkSettings),
        typeof(AllStaticMemberVariableStorymode),
        typeof(LoadingScene),
        typeof(SaveGameManager),
        typeof(MoveCamera),
        typeof(MoveCameraCat),
        typeof(MoveCameraBackup),
    ];

    private static readonly (FieldInfo Field, object? Value)[] Defaults =
        StaticHolders.SelectMany(ResettableFields).Select(f => (f, f.GetValue(null))).ToArray();

    public static void Run()
    {
        GameSettings.Current = new GameSettings();
        foreach (var (field, value) in Defaults) field.SetValue(null, value);
        SaveStorage.Current = new DeviceSaveStorage();
    }

    /// <summary>The static fields of a holder that code may change.</summary>
    public static IEnumerable<FieldInfo> ResettableFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly);
}

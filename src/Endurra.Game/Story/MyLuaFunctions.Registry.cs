/*
 * Connects the function names used in conversations with the methods of this class.
 * RegisteredNames is the master list; Handlers walks it and Handler turns each name into a typed
 * delegate. A name with no method behind it gets a NoHandler, which logs a warning and answers
 * false. OwnerOf goes the other way, from a delegate back to the instance it belongs to.
 */
using Endurra.Platform.Logging;

namespace Endurra.Game.Story;

public partial class MyLuaFunctions
{
    /// <summary>The names the conversations call, in registration order.</summary>
    public static readonly string[] RegisteredNames =
    [
        "PlayerHasAlreadyChitChattedWith", "HasCollectedEnoughLoyaltyPoints", "HandCuffDucttapeAndBlindFold", "LookAtOwn",
        "HeartBeatSound", "TakeThis", "RemoveBlur", "MercenariesAccomplishedLevel", "IsCurrentPlayerArrested",
        "IsCurrentPlayerNormalState", "HasPlayerFlirtAbility", "AIShouldFollowPlayer", "AIShouldStopFollowPlayer",
        "AIShouldStopFollowPlayerDynamic", "AIShouldGetHandcuffedByPlayer", "AIGetLegcuffedByPlayer", "CanAIGetLegcuffedByPlayer",
        "IsNextChairCloseEnough", "AIShouldSitDown", "AIShouldGetReleasedByPlayer", "IsAISitting", "CanAIGetExecuted",
        "AIShouldGetExecuted", "AIisHandingOverIdentityCard", "IsIDCARDinMyPossession", "RenameAIPortrait",
        "RenameAIPortraitWithName", "CompleteQuestShowVizazuHowToUseDuctTape",
    ];

    /// <summary>Names the conversations may call that no operation stands behind.</summary>
    public static readonly string[] UnhandledNames =
        ["HasPlayerFlirtAbility", "AIisHandingOverIdentityCard", "IsIDCARDinMyPossession", "CompleteQuestShowVizazuHowToUseDuctTape"];

    /// <summary>
    /// The same names as RegisteredNames with the first seven rearranged; the slice takes the rest
    /// from index 7, MercenariesAccomplishedLevel. A name appended to the end of RegisteredNames is
    /// picked up here by itself, but one inserted among the first seven shifts the slice, so this
    /// list must then be changed too.
    /// </summary>
    private static readonly string[] UnregisterOrder =
    [
        "LookAtOwn", "HeartBeatSound", "TakeThis", "RemoveBlur", "HasCollectedEnoughLoyaltyPoints", "PlayerHasAlreadyChitChattedWith",
        "HandCuffDucttapeAndBlindFold", .. RegisteredNames[7..],
    ];

    /// <summary>Which instance a registered handler belongs to, so a new scene's instance can take over.</summary>
    private static MyLuaFunctions? OwnerOf(Delegate? handler) => handler?.Target switch
    {
        MyLuaFunctions owner => owner,
        NoHandler none => none.Owner,
        _ => null,
    };

    /// <summary>
    /// The delegates are built lazily, one for each step of the loop, and every new enumeration
    /// builds them again.
    /// </summary>
    private IEnumerable<(string name, Delegate handler)> Handlers()
    {
        foreach (var name in RegisteredNames) yield return (name, Handler(name));
    }

    /// <summary>A name the conversations may call with nothing behind it: it answers false.</summary>
    private sealed class NoHandler(MyLuaFunctions owner, string name)
    {
        /// <summary>
        /// For these names the delegate's target is the NoHandler and not the MyLuaFunctions
        /// instance, so OwnerOf needs this property to find the instance.
        /// </summary>
        public MyLuaFunctions Owner => owner;

        public bool Call()
        {
            // Logged on every call, not just the first, so a conversation that polls such a name
            // repeats the warning.
            Log.Warning($"Lua function {name} does nothing here");
            return false;
        }
    }

    /// <summary>
    /// The casts fix the signature each name is called with; numbers are taken as double. The
    /// methods must remain instance methods, because a delegate to a static one has a null target
    /// and OwnerOf could no longer tell whose it is. The last arm catches the UnhandledNames and
    /// also any registered name that has no arm, so a misspelt one compiles and shows up only as a
    /// warning when called. It makes a new NoHandler each time, so two such delegates for one name
    /// are not equal.
    /// </summary>
    private Delegate Handler(string name) => name switch
    {
        "PlayerHasAlreadyChitChattedWith" => (Func<string, bool>)PlayerHasAlreadyChitChattedWith,
        "HasCollectedEnoughLoyaltyPoints" => (Func<double, bool>)HasCollectedEnoughLoyaltyPoints,
        "HandCuffDucttapeAndBlindFold" => (Action<double>)HandCuffDucttapeAndBlindFold,
        "LookAtOwn" => (Action)LookAtOwn,
        "HeartBeatSound" => (Action)HeartBeatSound,
        "TakeThis" => (Action)TakeThis,
        "RemoveBlur" => (Action)RemoveBlur,
        "MercenariesAccomplishedLevel" => (Func<double, bool>)MercenariesAccomplishedLevel,
        "IsCurrentPlayerArrested" => (Func<string, bool>)IsCurrentPlayerArrested,
        "IsCurrentPlayerNormalState" => (Func<string, bool>)IsCurrentPlayerNormalState,
        "AIShouldFollowPlayer" => (Action)AIShouldFollowPlayer,
        "AIShouldStopFollowPlayer" => (Action<string>)AIShouldStopFollowPlayer,
        "AIShouldStopFollowPlayerDynamic" => (Action)AIShouldStopFollowPlayerDynamic,
        "AIShouldGetHandcuffedByPlayer" => (Action)AIShouldGetHandcuffedByPlayer,
        "AIGetLegcuffedByPlayer" => (Func<bool>)AIGetLegcuffedByPlayer,
        "CanAIGetLegcuffedByPlayer" => (Func<bool>)CanAIGetLegcuffedByPlayer,
        "IsNextChairCloseEnough" => (Func<bool>)IsNextChairCloseEnough,
        "AIShouldSitDown" => (Action)AIShouldSitDown,
        "AIShouldGetReleasedByPlayer" => (Action)AIShouldGetReleasedByPlayer,
        "IsAISitting" => (Func<bool>)IsAISitting,
        "CanAIGetExecuted" => (Func<bool>)CanAIGetExecuted,
        "AIShouldGetExecuted" => (Action)AIShouldGetExecuted,
        "RenameAIPortrait" => (Action)RenameAIPortrait,
        "RenameAIPortraitWithName" => (Action<string>)RenameAIPortraitWithName,
        _ => (Func<bool>)new NoHandler(this, name).Call,
    };
}

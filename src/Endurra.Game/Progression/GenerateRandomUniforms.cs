/*
 * Runs an endless dress-up loop that is set off by a one-shot flag. Update sees myStart, clears it
 * and starts doRandomOutFit, which waits, draws one key from each of the four lists, hands them to
 * the heroine's Avatar and starts itself again by name. Since the flag is already cleared while
 * the loop runs, setting it to false does not end the loop.
 */
using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Progression;

/// <summary>
/// A show-case of the appearance keys: once started, hands the story heroine a random lens, hair
/// colour, panty and uniform colour every 0.3 s (times <see cref="mySpeed"/>). Each key is recorded
/// as the heroine's own, so it belongs in show-case scenes only.
/// </summary>
public class GenerateRandomUniforms : Component
{
    /// <summary>
    /// The routine is started by this name, so the text has to follow if the method is renamed.
    /// </summary>
    public const string RoutineName = "doRandomOutFit";

    public bool myStart;
    /// <summary>
    /// A factor on the wait, read anew each round: 2 waits 0.6 s, so a larger value is slower.
    /// </summary>
    public float mySpeed = 1f;

    public List<string> stringArrayEye =
    [
        "LENSE_BLUE", "LENSE_RED", "LENSE_PINK", "LENSE_ORANGE", "LENSE_PURPLE", "LENSE_YELLOW", "LENSE_TEAL", "LENSE_WHITE", "LENSE_BLACK",
        "LENSE_DARKBLUE", "LENSE_GREEN",
    ];

    public List<string> stringArrayHair =
        ["HAIR_TEAL", "HAIR_BLUE", "HAIR_CRIMSON", "HAIR_ORANGE", "HAIR_PINK", "HAIR_VIOLET", "HAIR_BLACK", "HAIR_WHITE", "HAIR_GREEN"];

    public List<string> stringArrayPanties =
    [
        "PANTY_WHITE", "PANTY_STRIPE_TEAL_WHITE", "PANTY_BLACK", "PANTY_PINK", "PANTY_GREEN", "PANTY_DARK_RED", "PANTY_CRIMSON", "PANTY_YELLOW",
        "PANTY_DARK_BLUE", "PANTY_GREY", "PANTY_BLUE",
    ];

    public List<string> stringArrayUniforms =
    [
        "UNIFORM_BLUE_RIBBON_RED", "UNIFORM_BLUE_RIBBON_WHITE", "UNIFORM_CRIMSON_RIBBON_BLACK", "UNIFORM_CRIMSON_RIBBON_WHITE",
        "UNIFORM_BLACK_RIBBON_RED", "UNIFORM_BLACK_RIBBON_WHITE", "UNIFORM_WHITE_RIBBON_RED", "UNIFORM_WHITE_RIBBON_BLACK", "UNIFORM_CAMOUFLAGE",
        "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_RED", "UNIFORM_SUMMER_SAILOR_GREEN_RIBBON_BLACK", "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_BLACK",
        "UNIFORM_SUMMER_SAILOR_BLACK_RIBBON_WHITE", "UNIFORM_SUMMER_SAILOR_MIDNIGHT_BLACK", "UNIFORM_SUMMER_SAILOR_CAMOUFLAGE",
        "UNIFORM_WINTER_BLAZER_FLAWN_RED", "UNIFORM_WINTER_BLAZER_TEAL_WHITE", "UNIFORM_WINTER_BLAZER_PURPLE_BLACK",
        "UNIFORM_WINTER_BLAZER_RED_BLACK", "UNIFORM_WINTER_BLAZER_GREEN_BLACK", "UNIFORM_WINTER_BLAZER_BLUE_BLACK",
        "UNIFORM_WINTER_BLAZER_BLUE_WHITE", "UNIFORM_WINTER_BLAZER_BLACK_RED", "UNIFORM_WINTER_BLAZER_MIDNIGHT_BLACK",
        "UNIFORM_WINTER_BLAZER_CAMOUFLAGE", "UNIFORM_SUMMER_BLAZER_YELLOW_RED", "UNIFORM_SUMMER_BLAZER_CAMOUFLAGE",
    ];

    protected override void Update()
    {
        if (!myStart) return;
        myStart = false;
        StartRoutine(RoutineName);
    }

    private IEnumerator doRandomOutFit()
    {
        yield return new WaitForSeconds(mySpeed * 0.3f);
        // Drawn in this order, then handed over in the same order.
        string[] keys = [Pick(stringArrayEye), Pick(stringArrayHair), Pick(stringArrayPanties), Pick(stringArrayUniforms)];
        // Looked up again each round, so a heroine who appears later is picked up; while there is
        // none, the four drawn keys are dropped and the loop goes on.
        var avatar = GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>();
        foreach (var key in keys) avatar?.updateCustomizationDetail(key);
        StartRoutine(RoutineName);
    }

    /// <summary>
    /// The list must hold at least one key, as indexing an empty list throws.
    /// </summary>
    private static string Pick(List<string> keys) => keys[GameRandom.Range(0, keys.Count)];
}

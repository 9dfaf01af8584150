/*
 * Checks that `GameStatics` puts the game's static fields back, first by altering the fields
 * directly, then by following one `GameTestHost` with another. The first test walks `Fields` in
 * the same order each time, so `fresh[i]` and `after[i]` describe the same field. `Changed` and
 * `Spoil` do the damage, and `Describe` turns values into text that can be compared.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using static Endurra.Game.Tests.Kit.GameStatics;

namespace Endurra.Game.Tests.Kit;

[Collection(GlobalState.Collection)]
public class GameStaticsTests
{
    [Fact]
    public void The_reset_covers_every_static_field_of_the_game()
    {
        using var host = new GameTestHost();
        // A read-only field whose mutable value the reset cannot restore fails here and is listed
        // by type and name.
        Assert.Empty(Fields.Where(f => f.Kind == FieldKind.Unknown).Select(f => $"{f.Field.DeclaringType!.Name}.{f.Field.Name}"));
        // The state of a fresh process (the host has since put its own save storage in place).
        Reset();
        // Described as text at once: `Spoil` alters read-only collections in place, so a kept
        // reference would only be compared with itself.
        var fresh = Fields.Select(f => Describe(f.Field.GetValue(null))).ToList();

        foreach (var (field, kind) in Fields)
        {
            if (kind == FieldKind.Writable) field.SetValue(null, Changed(field.GetValue(null), field.FieldType));
            else if (kind == FieldKind.Refilled) Spoil(field.GetValue(null));
        }
        Reset();

        var after = Fields.Select(f => Describe(f.Field.GetValue(null))).ToList();
        Assert.All(Enumerable.Range(0, Fields.Count), i => Assert.True(fresh[i] == after[i], $"{Fields[i].Field.Name}: {after[i]} instead of {fresh[i]}"));
    }

    [Fact]
    public void A_new_host_starts_without_the_singletons_and_globals_of_the_last()
    {
        using (var first = new GameTestHost())
        {
            GameScenes.Start(first.Engine);
            first.StepUntil(() => first.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, "Main is loaded", 300);
            first.Step();
            // These checks give the null checks below their meaning: the singletons really were
            // set before the first host was disposed.
            Assert.NotNull(SaveGameManager.Instance);
            Assert.NotNull(AudioManager.Instance);
            Assert.NotNull(MotionTextManager.Instance);
            AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "Left behind";
        }

        using var second = new GameTestHost();
        Assert.Null(SaveGameManager.Instance);
        Assert.Null(AudioManager.Instance);
        Assert.Null(MotionTextManager.Instance);
        Assert.Equal("TovaksGuest", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
    }

    /// <summary>A value to compare by: collections by content, other objects by identity.</summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        _ when value.GetType().IsValueType => value.ToString()!,
        _ => $"{value.GetType().Name}#{RuntimeHelpers.GetHashCode(value)}",
    };

    private static object? Changed(object? value, Type type) => value switch
    {
        bool b => !b,
        int i => i + 1,
        long l => l + 1,
        float f => f + 1f,
        double d => d + 1d,
        string s => s + " changed",
        null => null,
        _ when type.IsValueType => Activator.CreateInstance(type),
        _ => null,
    };

    private static void Spoil(object? collection)
    {
        // The array case comes first because arrays are also `IList`. An empty array falls through
        // to that case, where clearing changes nothing, and null matches no case.
        switch (collection)
        {
            case Array { Length: > 0 } array:
                // Setting null stores the default value when the elements are value types, so this
                // works for an `int[]` too.
                array.SetValue(null, 0);
                break;
            case IList list:
                list.Clear();
                break;
            case IDictionary dictionary:
                dictionary.Clear();
                break;
            case not null:
                // Sets and queues have no non-generic interface with `Clear`, so it is found by
                // reflection. It exists because `Classify` marks a non-array field as refilled
                // only if its type has one.
                collection.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);
                break;
        }
    }
}

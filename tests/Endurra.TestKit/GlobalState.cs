using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit;

namespace Endurra.TestKit;

/// <summary>
/// The one collection of tests that use an engine or change static state (the game's singletons
/// and settings, the process's log, the data folder). Its tests run one at a time, never beside
/// another test; every other test runs in parallel. Each test project declares it with
/// <c>[CollectionDefinition(GlobalState.Collection, DisableParallelization = true)]</c>.
/// </summary>
public static class GlobalState
{
    public const string Collection = "Global state";

    /// <summary>
    /// Throws when the test on this thread is not in the collection, so an engine test left to run
    /// in parallel fails at once with a reason instead of now and then with a stranger's state.
    /// Code outside a test (a peer's own thread) passes.
    /// </summary>
    public static void RequireCollection()
    {
        var testClass = CallingTestClass();
        if (testClass is null || InCollection(testClass)) return;
        throw new InvalidOperationException(
            $"{testClass.Name} uses an engine or static state; mark it [Collection(GlobalState.Collection)] so that no other test runs beside it.");
    }

    private static Type? CallingTestClass()
    {
        foreach (var frame in new StackTrace().GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            // Lambdas, iterators and async bodies live in generated classes inside the test class.
            while (type is { IsNested: true } && type.IsDefined(typeof(CompilerGeneratedAttribute))) type = type.DeclaringType;
            if (type is not null && IsTestClass(type)) return type;
        }
        return null;
    }

    private static bool IsTestClass(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Any(m => m.IsDefined(typeof(FactAttribute), inherit: true));

    private static bool InCollection(Type type) =>
        type.GetCustomAttributesData().Any(a =>
            a.AttributeType == typeof(CollectionAttribute) && Equals(a.ConstructorArguments[0].Value, Collection));
}

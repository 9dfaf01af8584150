using System.Globalization;

namespace Endurra.Benchmarks;

/// <summary>The command line of the load runs: pairs of "--name N" with positive whole numbers.</summary>
internal static class LoadArguments
{
    /// <summary>Applies each pair to the settings in turn; null when a pair is malformed or <paramref name="apply"/> refuses it.</summary>
    public static T? Parse<T>(string[] args, T defaults, Func<T, string, int, T?> apply) where T : class
    {
        if (args.Length % 2 != 0) return null;
        T? settings = defaults;
        for (int i = 0; i < args.Length && settings is not null; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0) return null;
            settings = apply(settings, args[i], value);
        }
        return settings;
    }
}

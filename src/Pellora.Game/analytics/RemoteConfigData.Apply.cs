using System.Globalization;
using Pellora.Engine.Logging;

namespace Pellora.Game.analytics;

/// <summary>Copying the service's active values into the fields the game reads.</summary>
public static partial class RemoteConfigData
{
    /// <summary>The most any count from the configuration may be: how often, how many, what a pack holds.</summary>
    public const int CountMaximum = 100_000;

    /// <summary>
    /// Switches read as booleans, counts as numbers truncated to whole ones from 0 to <see cref="CountMaximum"/>; a text replaces its
    /// field only when the service has one. A value of the wrong type costs one warning and leaves
    /// that field at its in-app default (a text: unchanged), so one bad key never takes the others with it.
    /// </summary>
    public static void Apply(IRemoteConfigSource source, GameLog log)
    {
        foreach (var (key, fallback, set) in Switches)
        {
            var value = source.GetValue(key);
            set(value switch
            {
                null => fallback,
                bool flag => flag,
                string text when bool.TryParse(text, out var parsed) => parsed,
                _ => WrongType(log, key, value, "a boolean", fallback),
            });
        }

        foreach (var (key, fallback, set) in Counts)
        {
            var value = source.GetValue(key);
            set(value switch
            {
                null => fallback,
                double number => InRange(log, key, Truncate(number), fallback),
                string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => InRange(log, key, Truncate(parsed), fallback),
                _ => WrongType(log, key, value, "a number", fallback),
            });
        }

        foreach (var (key, set) in Texts)
        {
            switch (source.GetValue(key))
            {
                case null:
                    break;
                case string text:
                    set(text);
                    break;
                case { } value:
                    WrongType(log, key, value, "a text", 0);
                    break;
            }
        }
    }

    /// <summary>Toward zero, and held within the range of a whole number rather than wrapping round.</summary>
    private static int Truncate(double number) =>
        double.IsNaN(number) ? 0 : (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);

    /// <summary>A count below none or past <see cref="CountMaximum"/> is a mistake in the configuration, never a setting.</summary>
    private static int InRange(GameLog log, string key, int count, int fallback)
    {
        if (count is >= 0 and <= CountMaximum)
        {
            return count;
        }

        log.Warning($"remote configuration \"{key}\" is {count.ToString(CultureInfo.InvariantCulture)}, not a count from 0 to {CountMaximum.ToString(CultureInfo.InvariantCulture)}; its default applies");
        return fallback;
    }

    private static T WrongType<T>(GameLog log, string key, object value, string wanted, T fallback)
    {
        log.Warning($"remote configuration \"{key}\" is {Describe(value)}, not {wanted}; its default applies");
        return fallback;
    }

    private static string Describe(object value) => value switch
    {
        bool => "a boolean",
        double => "a number",
        _ => "a text",
    };
}

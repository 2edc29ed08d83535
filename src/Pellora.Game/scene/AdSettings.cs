using System.Globalization;

namespace Pellora.Game.scene;

/// <summary>
/// The simulated ad network: the share of loads that fill, how long a load takes in seconds of
/// game time, and the amount a watched rewarded ad reports. Written "fill=0.8,delay=0.5,reward=5".
/// </summary>
public sealed record AdSettings(double Fill = 1, double Delay = 0.5, int Reward = 5)
{
    /// <returns>the settings, or null with <paramref name="problem"/> naming the part that is wrong.</returns>
    public static AdSettings? Parse(string text, out string? problem)
    {
        var settings = new AdSettings();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var key = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? "" : part[(equals + 1)..];
            switch (key)
            {
                case "fill" when Number(value) is { } fill and >= 0 and <= 1:
                    settings = settings with { Fill = fill };
                    break;
                case "delay" when Number(value) is { } delay and >= 0 and <= 3600:
                    settings = settings with { Delay = delay };
                    break;
                case "reward" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var reward) && reward <= 1_000_000:
                    settings = settings with { Reward = reward };
                    break;
                case "fill" or "delay" or "reward":
                    problem = $"{key}={value} is not a {(key == "fill" ? "number from 0 to 1" : key == "delay" ? "number of seconds from 0 to 3600" : "whole number from 0 to 1000000")}";
                    return null;
                default:
                    problem = $"'{part}' is not fill=F, delay=S or reward=N";
                    return null;
            }
        }

        problem = null;
        return settings;
    }

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : null;
}

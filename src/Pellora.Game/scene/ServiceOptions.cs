using System.Globalization;
using Pellora.Game.analytics;
using Pellora.Game.online;

namespace Pellora.Game.scene;

/// <summary>
/// The outside services a run of the game reaches. <see cref="Ads"/> null runs without ads;
/// <see cref="Products"/> and <see cref="RemoteConfig"/> null read the shipped files, and
/// <see cref="NoRemoteConfig"/> runs as if the configuration service never answered.
/// <see cref="Purchases"/> is the file where the simulated store keeps purchases it has not
/// delivered yet, as a real store keeps them on its side; null keeps them in memory.
/// </summary>
public sealed record ServiceOptions(AdSettings? Ads = null, double StoreDelay = 0.5, string? Products = null, string? RemoteConfig = null, bool NoRemoteConfig = false, string? Purchases = null)
{
    /// <summary>Where analytics go: the host's file, kept across scenes; null writes them to the debug log.</summary>
    public IAnalyticsSink? Analytics { get; init; }

    /// <summary>The backend and social network this run reaches; null: none, nobody can sign in.</summary>
    public BackendOptions? Backend { get; init; }

    /// <summary>Reads the store's settings, written "delay=S".</summary>
    /// <returns>the delivery delay in seconds, or null with <paramref name="problem"/> saying what is wrong.</returns>
    public static double? ParseStoreDelay(string text, out string? problem)
    {
        problem = null;
        if (text.StartsWith("delay=", StringComparison.Ordinal)
            && double.TryParse(text["delay=".Length..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var delay)
            && delay is >= 0 and <= 3600)
        {
            return delay;
        }

        problem = "wants delay=S, S a number of seconds from 0 to 3600";
        return null;
    }
}

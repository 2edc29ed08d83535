namespace Pellora.Game.monetisation;

/// <summary>
/// The store as the menus see it. There is no store yet, so nothing is initialised and no pack can
/// be sold; a store implementation sets <see cref="THIS"/> when it comes up, and keeps it across scenes.
/// </summary>
public sealed class InAppsIntegration
{
    public static InAppsIntegration? THIS;

    public bool IsInitialized { get; init; }

    /// <summary>How many times each special pack may be bought: packs 1 to 3, then the remote pack.</summary>
    public int[] maxCount { get; init; } = [1, 1, 1, 1];

    /// <summary>The store key counting purchases of the remote pack.</summary>
    public string uniqueIndex { get; init; } = "";
}

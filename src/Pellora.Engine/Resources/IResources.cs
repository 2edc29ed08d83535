namespace Pellora.Engine.Resources;

/// <summary>Text resources by name, such as "Levels/12".</summary>
public interface IResources
{
    /// <returns>The text, or null when there is no such resource.</returns>
    string? LoadText(string name);

    /// <returns>Every file of the folder whose name ends in the extension, as (file name, text), in name order.</returns>
    IReadOnlyList<(string Name, string Text)> LoadAll(string folder, string extension) => [];
}

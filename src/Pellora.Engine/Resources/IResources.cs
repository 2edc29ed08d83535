namespace Pellora.Engine.Resources;

/// <summary>Text resources by name, such as "Levels/12".</summary>
public interface IResources
{
    /// <returns>The text, or null when there is no such resource.</returns>
    string? LoadText(string name);
}

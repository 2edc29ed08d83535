namespace Pellora.Engine.Rendering;

/// <summary>The named sorting layers, back to front. Unknown names draw with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] Names = ["Background", "Default", "Board", "Item", "Effects", "UI"];

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index < 0 ? 1 : index;
    }
}

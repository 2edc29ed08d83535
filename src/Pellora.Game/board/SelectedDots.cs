namespace Pellora.Game.board;

/// <summary>One dot style: the pictures and line colours of the six dot colours.</summary>
public sealed class SelectedDots
{
    /// <summary>The style stored for a player who has not chosen one (Classic), so a profile without the key keeps the dots it always had.</summary>
    public const int DefaultStyle = 1;

    public string[] Item_sprites = [];
    public string[] Item_animations = [];
    public string[] Item_bombs = [];
    public Engine.Rendering.Rgba[] item_Colors = [];

    /// <summary>The stored style's index inside a table of <paramref name="count"/> styles.</summary>
    public static int Chosen(Engine.Storage.ISettingsStore store, int count) => Math.Clamp(store.GetInt("GameSpots", DefaultStyle), 0, count - 1);
}

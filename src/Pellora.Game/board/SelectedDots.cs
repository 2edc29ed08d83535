namespace Pellora.Game.board;

/// <summary>One dot style: the pictures and line colours of the six dot colours.</summary>
public sealed class SelectedDots
{
    public string[] Item_sprites = [];
    public string[] Item_animations = [];
    public string[] Item_bombs = [];
    public Engine.Rendering.Rgba[] item_Colors = [];
}

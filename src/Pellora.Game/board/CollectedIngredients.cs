namespace Pellora.Game.board;

/// <summary>A goal slot: an ingredient to collect on ingredient levels, a colour count on colour levels.</summary>
public sealed class CollectedIngredients
{
    public string name = "";

    public string? sprite;

    public bool check;

    public int count;

    public CollectedIngredients Copy() => new() { name = name, sprite = sprite, check = check, count = count };
}

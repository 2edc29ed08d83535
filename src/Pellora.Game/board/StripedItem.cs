namespace Pellora.Game.board;

/// <summary>The striped pictures of one colour.</summary>
public sealed class StripedItem
{
    public string horizontal = "";
    public string vertical = "";
}

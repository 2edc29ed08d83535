/*
 * None is zero, so a field left unset means no highlight.
 */
namespace Pellora.Game.board;

public enum tutorialHighlet
{
    None = 0,
    Highlet = 1,
}

/*
 * None is 3 here, so an unset field reads as connect.
 */
namespace Pellora.Game.board;

public enum tutorialStripes
{
    connect = 0,
    StripPos = 1,
    StripPower = 2,
    None = 3,
}

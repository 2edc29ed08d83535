namespace Pellora.Game.play;

/// <summary>The tutorials' intro animations, one per mechanic a tutorial teaches.</summary>
public enum AnimationNames
{
    three_connect = 0,
    six_connect = 1,
    two_power_connect = 2,
    shovel = 3,
    blocks = 4,
    bomb = 5,
    bomb_power = 6,
    cages = 7,
    collect = 8,
    energy = 9,
    items = 10,
    solid_blocks = 11,
    virus = 12,
}

namespace Pellora.Game.ui;

/// <summary>The entrance a <see cref="tweens"/> object makes; the numbers are stored in scene settings.</summary>
public enum Tweenbuttons
{
    inGameEndScroller = 0,
    slideToLeftSide = 1,
    slideToRightSide = 2,
    bringToTop = 3,
    bringToDown = 4,
    alphaUpside = 5,
    bringToTop_01 = 6,
    bringToTop_02 = 7,
    bringToTop_03 = 8,
    bringToTop_04 = 9,
    bringToTop_05 = 10,
    slideToRightSide_01 = 11,
    IconScaleLoop = 12,
}

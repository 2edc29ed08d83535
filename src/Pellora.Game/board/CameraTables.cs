namespace Pellora.Game.board;

/// <summary>
/// Camera sizes by screen shape. The ratio height / width is taken in single precision and
/// rounded to two decimals, ties to even, before it is compared.
/// </summary>
public static class CameraTables
{
    public static float Ratio(int width, int height)
    {
        var r = height / (float)width;
        return (float)Math.Round(r, 2, MidpointRounding.ToEven);
    }

    /// <summary>Map camera: size, whether the title group moves down, whether the map's top bar moves.</summary>
    public static (float Size, bool TitleDown, bool TopBarMoved) Map(float r) => r switch
    {
        1.6f => (12.2f, false, false),
        1.78f => (13.5f, false, false),
        1.5f => (11.2f, false, false),
        1.33f => (10.25f, true, false),
        1.67f => (12.5f, false, false),
        2.0f => (15.4f, false, false),
        1.86f => (14.55f, false, false),
        2.11f => (16.2f, false, false),
        >= 2.04f and <= 2.09f => (15.7f, false, false),
        2.17f => (16.5f, false, true),
        2.03f => (15.67f, false, false),
        >= 1.78f => (r * 13.5f / 1.78f, false, false),
        _ => (10.25f, false, false),
    };

    /// <summary>Board camera: size, and whether the level interface matches width and height at 0.75.</summary>
    public static (float Size, bool ScalerWeight) Game(float r) => r switch
    {
        2.0f => (11.41f, false),
        1.86f => (11.2f, false),
        2.11f => (12.34f, true),
        >= 2.04f and <= 2.09f => (11.9f, true),
        2.17f => (12.3f, false),
        2.03f => (11.8f, false),
        >= 1.78f => (r * 10.05f / 1.78f, false),
        _ => (10.05f, false),
    };
}

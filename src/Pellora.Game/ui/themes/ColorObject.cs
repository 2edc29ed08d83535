using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// A group of interface elements that share one colour per theme: the theme controller paints
/// each element's label, or else its picture, with the colour of the theme chosen.
/// </summary>
public sealed class ColorObject
{
    public List<SceneObject> colorObjs = [];

    public Rgba theme_white = Rgba.White;
    public Rgba theme_snow = Rgba.White;
    public Rgba theme_beach = Rgba.White;
    public Rgba theme_galaxy = Rgba.White;
    public Rgba theme_Ocean = Rgba.White;
    public Rgba theme_room = Rgba.White;
    public Rgba theme_library = Rgba.White;
    public Rgba theme_lab = Rgba.White;
    public Rgba theme_Circus = Rgba.White;
    public Rgba theme_Outdoor = Rgba.White;
    public Rgba theme_airport = Rgba.White;
    public Rgba theme_tribal = Rgba.White;
    public Rgba theme_halloween = Rgba.White;
    public Rgba theme_christmas = Rgba.White;

    /// <summary>The colour for a theme; a theme the game does not know gets the plain one.</summary>
    public Rgba For(SelectObjects.Themes theme) => theme switch
    {
        SelectObjects.Themes.Show_White => theme_snow,
        SelectObjects.Themes.Sea_Beach => theme_beach,
        SelectObjects.Themes.Space_Galaxy => theme_galaxy,
        SelectObjects.Themes.Ocean => theme_Ocean,
        SelectObjects.Themes.Room => theme_room,
        SelectObjects.Themes.Library => theme_library,
        SelectObjects.Themes.Lab => theme_lab,
        SelectObjects.Themes.Circus => theme_Circus,
        SelectObjects.Themes.Outdoor => theme_Outdoor,
        SelectObjects.Themes.Airport => theme_airport,
        SelectObjects.Themes.Tribal => theme_tribal,
        SelectObjects.Themes.Halloween => theme_halloween,
        SelectObjects.Themes.Christmas => theme_christmas,
        _ => theme_white,
    };

    /// <summary>Fills all fourteen colours from a table in theme order.</summary>
    public static ColorObject Of(IReadOnlyList<Rgba> colours, params SceneObject[] elements) => new()
    {
        colorObjs = [.. elements],
        theme_white = colours[0],
        theme_snow = colours[1],
        theme_beach = colours[2],
        theme_galaxy = colours[3],
        theme_Ocean = colours[4],
        theme_room = colours[5],
        theme_library = colours[6],
        theme_lab = colours[7],
        theme_Circus = colours[8],
        theme_Outdoor = colours[9],
        theme_airport = colours[10],
        theme_tribal = colours[11],
        theme_halloween = colours[12],
        theme_christmas = colours[13],
    };
}

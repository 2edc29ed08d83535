/*
 * Puts a current game value into a label's translated text. Localize.Apply writes the translation
 * to the label and then calls OnLocalize, which swaps the placeholder for the value chosen by
 * type. UpdateDiscription1 starts from the other end: it picks a term by the level's target and
 * runs Apply, which leads back to OnLocalize.
 */
using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>Fills "{DATA_VALUE}" in a translated text with the value its type names, after each translation.</summary>
public sealed class LocalizationCallBack : Component
{
    public const string Placeholder = "{DATA_VALUE}";

    public LocalizedData type = LocalizedData.None;

    public void OnLocalize(TextLabel label)
    {
        // Leaving here also spares a text without the placeholder the call to Value, which logs a
        // message when type is None.
        if (!label.text.Contains(Placeholder, StringComparison.Ordinal))
        {
            return;
        }

        label.text = label.text.Replace(Placeholder, Value(), StringComparison.Ordinal);
    }

    /// <summary>Sets the goal description's term by the level's goal kind and translates it.</summary>
    public void UpdateDiscription1()
    {
        if (LevelManager.Instance is not { } level || gameObject.GetComponent<Localize>() is not { } localized)
        {
            return;
        }

        localized.term = level.target switch
        {
            Target.SCORE => "Get Stars",
            Target.COLLECT => "Collect these items",
            Target.ITEMS => "Collect these spots",
            Target.BLOCKS => "Destroy blocks",
            Target.CAGES => "Break all Glass blocks",
            _ => "Destroy color bombs",
        };
        // Apply writes the translation afresh, so a placeholder filled earlier is back in the text
        // before OnLocalize looks for it.
        localized.Apply();
    }

    private string Value()
    {
        var level = LevelManager.Instance;
        switch (type)
        {
            case LocalizedData.LevelNum:
                return Text(World.Store.GetInt("OpenLevel"));
            case LocalizedData.TargetScore:
                return Text(level is null ? 0 : level.target == Target.SCORE ? level.GetScoresOfTargetStars() : level.star1);
            case LocalizedData.ContinueSeconds:
                // ExtraFailedSecs of 30 shows as "+30"; without a level the text is "+0".
                return "+" + Text(level?.ExtraFailedSecs ?? 0);
            case LocalizedData.ContinueMoves:
                return "+" + Text(level?.ExtraFailedMoves ?? 0);
            case LocalizedData.version:
                return VersionDetails.AppVersion;
            case LocalizedData.userID:
                // Nobody signs in to the backend yet, so there is no user id to show.
                return "";
            default:
                World.Log.Info("Please assign type of parameter");
                return "";
        }
    }

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device's regional settings.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

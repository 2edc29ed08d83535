using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The lines that reach the profile without a button: its calls, and the settings store written directly.</summary>
public sealed partial class LineRunner
{
    private void Call(ScriptLine line)
    {
        var profile = GameStart.Profile(World) ?? throw line.Fail("the scene has no profile");
        var args = line.Args;
        switch (args[0])
        {
            case "DataReset":
                profile.DataReset();
                break;
            case "BuyTicketsButton":
                profile.BuyTicketsButton(GameScript.Positive(line, args[1], "N"));
                break;
            case "FreeReward":
                Events(line).FreeReward(args[1]);
                break;
            case "FreeTwoXRewards":
                Events(line).FreeTwoXRewards(args[1]);
                break;
            case "CollectReward":
                Wheel(line).StopAt(GameScript.Slot(line, args[1]));
                break;
            default:
                (InfiniteLifeTimer.Instance ?? throw line.Fail("the scene has no infinite-lives timer")).OnInfiniteLife(GameScript.Positive(line, args[1], "MINUTES"));
                break;
        }

        // A call takes no frame, but a popup it opened shows at once.
        session.Watch();
    }

    private GUIEvents Events(ScriptLine line) =>
        World.Find("GUIEvents")?.GetComponent<GUIEvents>() ?? throw line.Fail("the scene has no global buttons");

    /// <summary>The prize wheel's spinner; the wheel must be shown, as a finger would need it to be.</summary>
    private WheelSpinner Wheel(ScriptLine line) =>
        CanvasGlobalMenu.Instance is { prizeWheel: { ActiveInHierarchy: true } wheel } && wheel.World == World
            ? wheel.GetComponentInChildren<WheelSpinner>() ?? throw line.Fail("the prize wheel has no spinner")
            : throw line.Fail("the prize wheel is not shown");

    private void Set(ScriptLine line, string key, string text)
    {
        ProfileKeys.Write(session.Store, key, ProfileKeys.Value(line, key, text));
        session.Store.Save();
    }

    private void Unset(ScriptLine line, string key)
    {
        if (!session.Store.HasKey(key))
        {
            throw line.Fail($"the settings store has no key \"{key}\"");
        }

        session.Store.DeleteKey(key);
        session.Store.Save();
    }
}

using Pellora.Game.profile;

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
            default:
                (InfiniteLifeTimer.Instance ?? throw line.Fail("the scene has no infinite-lives timer")).OnInfiniteLife(GameScript.Positive(line, args[1], "MINUTES"));
                break;
        }

        // A call takes no frame, but a popup it opened shows at once.
        session.Watch();
    }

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

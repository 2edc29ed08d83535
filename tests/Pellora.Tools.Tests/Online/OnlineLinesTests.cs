/*
 * Checks that bad input ends a run with exit status 2 and a message saying what is wrong. These
 * are plain xUnit facts and theories outside the Backend collection, so they run without the local
 * stack. Script errors name the file and line, while a bad option is reported by the option's
 * name.
 */
using Pellora.Tools.Tests.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>The online lines and option refuse what they cannot carry out, naming the line, before or without any server.</summary>
public sealed class OnlineLinesTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("fault slow", "fault expects down, 500, slow SECONDS")]
    [InlineData("fault 404", "fault expects down, 500, slow SECONDS")]
    [InlineData("fault slow -1", "fault expects down, 500, slow SECONDS")]
    [InlineData("login", "login expects ACCOUNT")]
    [InlineData("sync now", "sync takes nothing after it")]
    public void A_malformed_online_line_stops_the_script_before_the_game_starts(string line, string problem)
    {
        var (status, states, error) = run.Play("play", line);

        Assert.Equal(2, status);
        Assert.Empty(states);
        Assert.Contains("test.game:2: " + problem, error);
    }

    [Theory]
    [InlineData("login 100001")]
    [InlineData("logout")]
    [InlineData("fault down")]
    public void A_run_without_a_server_refuses_the_lines_that_need_one(string line)
    {
        // Here the line is well formed and fails only because of "--backend none"; it stands
        // third, after "play" and "wait 2", hence test.game:3.
        var (status, _, error) = run.PlayWith(["--backend", "none"], "play", "wait 2", line);

        Assert.Equal(2, status);
        Assert.Contains("test.game:3: ", error);
        Assert.Contains("this run has no backend", error);
    }

    [Fact]
    public void A_backend_that_is_not_an_address_is_refused_at_once()
    {
        var (status, states, error) = run.PlayWith(["--backend", "ftp://example"], "play");

        Assert.Equal(2, status);
        Assert.Empty(states);
        Assert.Contains("--backend expects an http address or none", error);
    }
}

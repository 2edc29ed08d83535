using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Game.online;
using Pellora.Game.online.rest;
using Pellora.Game.scene;
using Pellora.Tools.Game;

namespace Pellora.Tools.Load;

/// <summary>A headless device on the local backend: a profile folder of its own, the network on, script lines to play.</summary>
public sealed class OnlinePlayer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-online-").FullName;
    private LineRunner? runner;

    public OnlinePlayer(BackendOptions backend, int seed = 1)
    {
        var profile = Path.Combine(folder, "profile");
        Directory.CreateDirectory(profile);
        Session = new GameSession(profile, seed, new LayeredResources(new MemoryResources().Add("Levels/1", Bench.MetaBenchmarks.OneMoveLevel), FolderResources.BesideProgram()), TextWriter.Null, new ServiceOptions { Backend = backend with { Folder = profile } });
        Session.Net.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public GameSession Session { get; }

    /// <summary>Starts the game with the first daily reward seen, so Play leads straight to the map.</summary>
    public void Start(params string[] storeLines)
    {
        Session.Start();
        Play(["set DailyRewardOpen 0", .. storeLines, "restart"]);
    }

    public void Play(params string[] lines)
    {
        runner ??= new LineRunner(Session, () => { });
        foreach (var line in GameScript.Parse(string.Join('\n', lines), "load"))
        {
            runner.Run(line);
        }
    }

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>The local backend's settings, straight to Parse Server on loopback, past the fault proxy.</summary>
    public static BackendOptions Direct(string? server, IRequestObserver? observer = null)
    {
        var environment = (Func<string, string?>)Environment.GetEnvironmentVariable;
        var options = BackendAddress.Options(server ?? $"http://127.0.0.1:{BackendAddress.PortBase(environment) + 337}/parse", net: true, folder: "", environment)!;
        return options with { Observer = observer, Timeout = TimeSpan.FromSeconds(10) };
    }

    /// <returns>whether the Parse Server at the address answers its health check.</returns>
    public static bool Up(BackendOptions backend)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        try
        {
            using var answer = client.GetAsync(backend.Settings.ServerUrl.TrimEnd('/') + "/health").GetAwaiter().GetResult();
            return answer.IsSuccessStatusCode;
        }
        catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}

using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>
/// Starts the backend client and the social network's client for the scene, and hands their
/// answers to the waiting routines once a frame, before any routine runs, so a request is seen
/// finished at a frame's start and never in the middle of one. Without a backend
/// (<see cref="options"/> null) there is no client, and every online step is skipped.
/// </summary>
public sealed class ParseInit : Component
{
    public static ParseInit? Instance;

    public BackendOptions? options;

    public ParseClient? client;

    public GraphClient? graph;

    private readonly List<Routine> work = [];
    private RestChannel? channel;

    /// <summary>Requests not answered yet, or routines of the online side still running.</summary>
    public bool Busy => channel?.Pending > 0 || work.Exists(routine => !routine.IsDone);

    public int Pending => channel?.Pending ?? 0;

    /// <summary>Starts a routine of the online side, counted by <see cref="Busy"/>.</summary>
    public static Routine Run(Component owner, IEnumerator routine)
    {
        var started = owner.StartCoroutine(routine);
        if (Instance is { } init)
        {
            init.work.RemoveAll(done => done.IsDone);
            init.work.Add(started);
        }

        return started;
    }

    protected override void Awake()
    {
        Instance = this;
        if (options is null)
        {
            return;
        }

        channel = options.NewChannel();
        client = new ParseClient(channel, options.Settings.ServerUrl, options.Settings.ApplicationId);
        graph = new GraphClient(channel, options.Settings.SocialUrl);
        if (SignInFile.Read(options.Folder, World.Log.Warning) is { UserId.Length: > 0, SessionToken.Length: > 0 } kept)
        {
            client.Resume(kept.UserId, kept.SessionToken);
        }
    }

    protected override void Update() => channel?.Pump();

    protected override void OnDestroy()
    {
        channel?.Dispose();
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

/*
 * Records the order of engine callbacks and lets a test run code from inside them. The hooks pass
 * their name and optional action to Note, which writes first and acts second, so whatever an
 * action logs follows the hook's own entry. Probes given the same list show how their calls
 * interleave.
 */
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Core;

/// <summary>Writes every lifecycle call into a shared journal as "label.Hook", and runs optional actions.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; init; } = [];

    public string Label { get; init; } = "p";

    /// <summary>
    /// Can only be set in the object initializer, so it is in place before the probe is added to an
    /// object.
    /// </summary>
    public Action<Probe>? WhenAwake { get; init; }

    public Action<Probe>? WhenStart { get; set; }

    public Action<Probe>? WhenUpdate { get; set; }

    public Action<Probe>? WhenFixedUpdate { get; set; }

    public Action<Probe>? WhenLateUpdate { get; set; }

    public Action<Probe>? WhenDisable { get; set; }

    public Action<Probe>? WhenDestroy { get; set; }

    public int Updates { get; private set; }

    public int FixedUpdates { get; private set; }

    protected internal override void Awake() => Note(nameof(Awake), WhenAwake);

    protected internal override void OnEnable() => Note(nameof(OnEnable), null);

    protected internal override void Start() => Note(nameof(Start), WhenStart);

    protected internal override void Update()
    {
        // Counted before Note runs, so an action reading Updates sees the current call included.
        Updates++;
        Note(nameof(Update), WhenUpdate);
    }

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
        Note(nameof(FixedUpdate), WhenFixedUpdate);
    }

    protected internal override void LateUpdate() => Note(nameof(LateUpdate), WhenLateUpdate);

    protected internal override void OnDisable() => Note(nameof(OnDisable), WhenDisable);

    protected internal override void OnDestroy() => Note(nameof(OnDestroy), WhenDestroy);

    /// <summary>
    /// The action arrives as an argument, already read from its property, so it may clear that
    /// property while it runs and thus act only once.
    /// </summary>
    private void Note(string hook, Action<Probe>? then)
    {
        Journal.Add(Label + "." + hook);
        then?.Invoke(this);
    }
}

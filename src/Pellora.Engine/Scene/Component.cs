using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the lifecycle methods: Awake when the
/// component first becomes active, OnEnable/OnDisable as it is shown and hidden, Start before
/// its first frame, then Update, FixedUpdate and LateUpdate, and OnDestroy when its object goes.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool isEnabled = true;

    public SceneObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public World World => gameObject.World;

    public GameTime Time => gameObject.World.Time;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            World.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => isEnabled && owner is not null && owner.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Between OnEnable and OnDisable: the frame phases hold it only while this is set.</summary>
    internal bool Live { get; set; }

    /// <summary>Moves on when all its routines are stopped, which ends every routine started before.</summary>
    internal int RoutineGeneration { get; set; }

    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    internal void Attach(SceneObject target) => owner = target;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}

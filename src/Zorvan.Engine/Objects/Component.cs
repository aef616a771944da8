using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Objects;

/// <summary>
/// Base of every behaviour attached to a scene object. The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active in the hierarchy. Inside template
/// instantiation and scene building this runs for the whole tree before the call returns, after the builder
/// has set every field.</item>
/// <item><see cref="OnEnable"/> right after creation and whenever the component or its object becomes active
/// again; <see cref="OnDisable"/> when either becomes inactive, which also ends the component's routines.</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the next update phase after enabling, before the
/// component's first <see cref="OnUpdate"/>.</item>
/// <item>Each frame: <see cref="OnFixedStep"/> zero or more times (fixed physics step, scaled time), each followed
/// by that step's contacts — <see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnCollisionEnter"/>
/// and <see cref="OnCollisionStay"/> for the contacts found, then <see cref="OnTriggerExit"/> and
/// <see cref="OnCollisionExit"/> for those that ended; then <see cref="OnUpdate"/>, then the routines and delayed
/// calls, then <see cref="OnLateUpdate"/>.</item>
/// <item>Destroying is deferred to the end of the frame: <see cref="OnDisable"/> (if enabled), then
/// <see cref="OnDestroyed"/>; afterwards <see cref="IsAlive"/> reads false.</item>
/// </list>
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> reach every enabled component.
/// </summary>
// Every component class keeps its methods' metadata when compiled ahead of time: the frame asks which hooks a class
// overrides (HookSet).
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component is attached to.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether the component wants its hooks; its object must also be active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (IsCreated && SceneObject.ActiveInHierarchy)
            {
                if (value)
                {
                    RunEnable();
                }
                else
                {
                    RunDisable();
                }
            }
        }
    }

    /// <summary>True between the enable and disable hooks.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>Waiting in the run's queue for the first-frame pass.</summary>
    internal bool FirstFramePending { get; set; }

    /// <summary>The component's place in the run's creation order.</summary>
    internal long CreationIndex { get; set; }

    /// <summary>The first live component of the type on this component's object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Like <see cref="GetComponent{T}"/>, reporting whether one was found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>This object's component of the type, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>This object's component of the type, else the first one found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of the type on this object and below it, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Whether this component's object carries exactly this tag.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Starts a resumable routine; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => EngineRun.Current.Routines.Start(this, routine);

    /// <summary>Ends a routine started here; a null or finished handle is ignored.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The pair of StartRoutine, called on the component that runs the routine.")]
    public void StopRoutine(RoutineHandle? routine)
    {
        if (routine is not null)
        {
            EngineRun.Current.Routines.Stop(routine);
        }
    }

    /// <summary>Ends every routine this component started.</summary>
    public void StopAllRoutines() => EngineRun.Current.Routines.StopAll(this);

    /// <summary>Schedules <paramref name="action"/> under <paramref name="name"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string name, Action action, float delay) => EngineRun.Current.DelayedCalls.Schedule(this, name, action, delay);

    /// <summary>Cancels the delayed calls scheduled under <paramref name="name"/>.</summary>
    public void CancelInvoke(string name) => EngineRun.Current.DelayedCalls.Cancel(this, name);

    /// <summary>Cancels every delayed call this component scheduled.</summary>
    public void CancelInvoke() => EngineRun.Current.DelayedCalls.CancelAll(this);

    /// <summary>Whether a delayed call under <paramref name="name"/> is still waiting.</summary>
    public bool IsInvoking(string name) => EngineRun.Current.DelayedCalls.IsScheduled(this, name);

    /// <summary>Once, when the object is first active in the hierarchy; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>When the component and its object become active; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>When the component or its object becomes inactive, after its routines end; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, before the first <see cref="OnUpdate"/>; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Once a frame, after the fixed steps; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Once a frame, after the routines and delayed calls; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Each fixed physics step, before its contacts; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>Once, at the end of the frame the object or component was destroyed in; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>A collider of this object (or of the rigid body it belongs to) started touching a trigger, or a trigger of it was touched; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>A trigger contact that began in an earlier step still holds; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A trigger contact ended (the colliders parted, or one was disabled or destroyed); see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A solid collider of this object started touching another solid collider; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>A solid contact that began in an earlier step still holds; see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>A solid contact ended (the colliders parted, or one was disabled or destroyed); see the hook order on <see cref="Component"/>.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>The application was paused or resumed; reaches every enabled component (see <see cref="Component"/>).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is quitting; reaches every enabled component (see <see cref="Component"/>).</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void RunCreate()
    {
        IsCreated = true;
        EngineRun.Current.Register(this);
        OnCreate();
    }

    internal void RunEnable()
    {
        if (IsActiveAndEnabled || !IsAlive)
        {
            return;
        }
        IsActiveAndEnabled = true;
        EngineRun.Current.QueueFirstFrame(this);
        OnEnable();
    }

    internal void RunDisable()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        IsActiveAndEnabled = false;
        EngineRun.Current.Routines.StopAll(this);
        OnDisable();
    }

    internal void RunFirstFrame()
    {
        IsStarted = true;
        OnFirstFrame();
    }

    internal void RunDestroy()
    {
        if (!IsAlive)
        {
            return;
        }
        RunDisable();
        if (IsCreated)
        {
            OnDestroyed();
        }
        IsAlive = false;
        EngineRun.Current.DelayedCalls.CancelAll(this);
    }
}

/*
 * Carries a component from attachment to destruction, and passes its lookups, routines and delayed
 * calls on to its object or the world. Attach has to come first, because the object accessors
 * throw without an owner. When the object activates, HandleActivated runs Awake once and then
 * OnEnable, after which Start is queued. The Enabled setter, deactivation and DestroyNow share
 * CallEnable and CallDisable, which keep OnEnable and OnDisable paired. Each state flag changes
 * before its callback runs, so a callback that toggles Enabled sees the current state.
 */
using System.Collections;

namespace Hollowtown.Engine;

/// <summary>
/// The base of everything attached to a <see cref="GameObject"/>. Lifecycle methods are virtual no-ops:
/// wake when the object first becomes active, enable and disable with it, start before the first update
/// after every object created with it woke, then fixed update, update and late update each frame.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private GameObject? gameObject;

    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }
    /// <summary>
    /// True from just before OnEnable until just before OnDisable; CallDisable does nothing while
    /// it is false.
    /// </summary>
    internal bool IsEnableCalled { get; private set; }
    internal bool IsDestroying { get; set; }
    internal ComponentCallbacks Callbacks { get; private set; } = null!;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Whether the component takes part in updates; disabling it calls OnDisable and stops its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // Before Awake only the flag is stored, and HandleActivated reads it later; during
            // destruction DestroyNow handles the disabling itself.
            if (!IsAwake || IsDestroying)
                return;
            // Enabling under an inactive object calls nothing yet: OnEnable waits until the object
            // activates.
            if (value && GameObject.ActiveInHierarchy)
                CallEnable();
            else if (!value)
                CallDisable();
        }
    }

    /// <summary>
    /// Already true inside OnEnable, which lets NavMeshObstacle carve from there, and already false
    /// inside OnDisable.
    /// </summary>
    public bool IsActiveAndEnabled => enabled && IsEnableCalled && !IsDestroying;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine; its first step runs now. It stops when this component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        return World.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine)
    {
        // A routine owned by another component is ignored, not stopped.
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => World.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the named parameterless method after a delay, then every interval game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        // Invoke passes an interval of 0 for a single call, so a repeating call cannot use it.
        if (interval <= 0f)
            throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        World.Invokes.Schedule(this, methodName, delay, interval);
    }

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.Invokes.IsScheduled(this, methodName);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// Runs before the object lists the component or wakes it, so Callbacks is set by the time
    /// either happens.
    /// </summary>
    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Callbacks = ComponentCallbacks.For(GetType());
    }

    /// <summary>
    /// Reached when the object becomes active or when a component is added to an active one; Awake
    /// runs only the first time.
    /// </summary>
    internal void HandleActivated()
    {
        if (IsDestroying)
            return;
        if (!IsAwake)
        {
            IsAwake = true;
            World.Guard(this, Awake);
        }
        // Awake may have disabled or destroyed this component, deactivated the object, or toggled
        // Enabled off and on, which already called OnEnable, so everything is checked again.
        if (enabled && !IsEnableCalled && !IsDestroying && GameObject.ActiveInHierarchy)
            CallEnable();
    }

    internal void HandleDeactivated() => CallDisable();

    internal void RunStart() => World.Guard(this, Start);

    internal override void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsDestroying = true;
        CallDisable();
        World.Invokes.Cancel(this, null);
        // A component whose object was never active gets no OnDestroy, just as it got no Awake.
        if (IsAwake)
            World.Guard(this, OnDestroy);
        IsAlive = false;
        // The transform stays in its object's list; GameObject destroys it after the children and
        // the other components.
        if (this is not Hollowtown.Engine.Transform)
            GameObject.DetachComponent(this);
        World.Remove(this);
    }

    private void CallEnable()
    {
        IsEnableCalled = true;
        World.Guard(this, OnEnable);
        // OnEnable may have disabled the component again; Start is then left for a later enable.
        // The other two flags keep a re-enable from queuing it twice.
        if (!IsStarted && !IsStartQueued && IsEnableCalled)
            World.QueueStart(this);
    }

    private void CallDisable()
    {
        if (!IsEnableCalled)
            return;
        IsEnableCalled = false;
        // Routines also stop when the object deactivates, whereas delayed calls are cancelled only
        // by DestroyNow or CancelInvoke.
        World.Routines.StopAll(this);
        World.Guard(this, OnDisable);
    }
}

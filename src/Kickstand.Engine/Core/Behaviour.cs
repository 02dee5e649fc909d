using System.Collections;

namespace Kickstand.Engine;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. The engine calls only the hooks a type
/// overrides, so an empty component costs nothing per frame.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awakened;
    internal bool Started;
    /// <summary>True between the activation hook and the deactivation hook.</summary>
    internal bool Live;
    internal int StartSlot = -1;
    internal readonly int[] UpdateSlots = { -1, -1, -1, -1 };
    internal HookSet Hooks = null!;
    internal List<Sequence>? RunningSequences;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!SceneObject.IsTemplate) Runtime.Current.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    internal override void OnAttached() => Hooks = HookSet.For(GetType());

    /// <summary>Once, when the object is first active; before any activation hook of this component.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Each time the component stops being enabled on an active object, and before destruction.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, before the first update of this component.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every physics step (0.02 s of game time) while active and enabled.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Every frame after all updates, animations and timed sequences.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>When the component or its object is destroyed, if it was ever awake.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When the application quits, on every live component.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>On components of a camera's object, before that camera decides what it draws.</summary>
    protected internal virtual void OnPreCull() { }

    /// <summary>On components of a camera's object, just before that camera draws.</summary>
    protected internal virtual void OnPreRender() { }

    /// <summary>Every frame while active and enabled, to draw with the immediate-mode GUI.</summary>
    protected internal virtual void OnGUI() { }

    // ---- timed sequences ----

    /// <summary>
    /// Runs a routine that yields waits (<see cref="WaitForSeconds"/>, <see cref="WaitForRealSeconds"/>,
    /// <see cref="WaitForFrames"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, another routine,
    /// or null for the next frame). It stops when this object becomes inactive or is destroyed.
    /// </summary>
    public Sequence? StartSequence(IEnumerator routine)
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warn($"{SceneObject.Path}: a timed sequence cannot start on an inactive object");
            return null;
        }
        return Runtime.Current.Sequences.Start(this, routine);
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) sequence.Stop();
    }

    public void StopAllSequences()
    {
        if (RunningSequences is null) return;
        for (int i = RunningSequences.Count - 1; i >= 0; i--) RunningSequences[i].Stop();
    }

    // ---- scheduled calls (these keep running while the object is inactive, like a timer on the wall) ----

    /// <summary>Calls the method of that name once after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(string methodName, float delaySeconds)
        => Runtime.Current.Scheduler.Add(this, methodName, null, delaySeconds, -1f);

    /// <summary>Calls the method of that name after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
        => Runtime.Current.Scheduler.Add(this, methodName, null, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Calls <paramref name="action"/> once after a delay; cancel it with <see cref="CancelInvoke(string)"/> by its name.</summary>
    public void Schedule(string name, Action action, float delaySeconds, float repeatSeconds = -1f)
        => Runtime.Current.Scheduler.Add(this, name, action, delaySeconds, repeatSeconds);

    public void CancelInvoke() => Runtime.Current.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsPending(this, methodName);
    public bool IsInvoking() => Runtime.Current.Scheduler.IsPending(this, null);
}

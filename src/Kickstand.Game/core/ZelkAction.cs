using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// Performs one configured task on a target when something happens to its own object: it becomes active or
/// inactive, a contact starts or ends, or a named script call arrives through the hub.
/// </summary>
public class ZelkAction : Behaviour
{
    public SceneObject? Target;
    public ActionState SelectionState;
    public ActionType SelectionActionType;
    public OtherObject SelectedObject;

    /// <summary>Id matched against the hub's script calls, and the id the script-call task sends.</summary>
    public string ScriptName = "Empty";
    public TaskType selectedTask;

    /// <summary>Seconds of game time before the action; 0 runs it at once.</summary>
    public float DelayInAction;
    public TargetFindMedhtod findMethod;

    /// <summary>Object name or tag to find, clip name, or a whole amount as text.</summary>
    public string value = "";

    /// <summary>Method called by the two message tasks.</summary>
    public string functionName = "";

    /// <summary>Text the contacting object's name or tag must contain.</summary>
    public string otherObjectName = "";
    public Action? VesperAction;

    /// <summary>Set tasks work in the parent's space, translate and rotate along the target's own axes.</summary>
    public bool isLocal;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 Scale = Vector3.One;

    protected override void OnEnable()
    {
        if (SelectionState == ActionState.OnEnable) ProcessAction();
        ZelkEvents.ZelkActionCall += OnZelkEvent;
    }

    protected override void OnDisable()
    {
        if (SceneObject.IsAlive() && SelectionState == ActionState.OnDisable) ProcessAction();
        ZelkEvents.ZelkActionCall -= OnZelkEvent;
    }

    // Script calls being answered right now, on this thread: a call that comes round to itself again is a loop.
    [ThreadStatic] private static HashSet<string>? _answering;

    public void OnZelkEvent(object? obj, EventArgs args)
    {
        if (obj is not string id || id != ScriptName || SelectionState != ActionState.ScriptCall) return;
        var answering = _answering ??= new HashSet<string>(StringComparer.Ordinal);
        if (!answering.Add(id))
        {
            Log.Warn($"{SceneObject.Path}: the script call '{id}' reaches itself again; the loop is cut here");
            return;
        }
        try
        {
            ProcessAction();
        }
        finally
        {
            answering.Remove(id);
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other.SceneObject, ActionState.OnTriggerEnter);

    protected override void OnTriggerExit(Collider other) => OnContact(other.SceneObject, ActionState.OnTriggerExit);

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision.Transform.SceneObject, ActionState.OnCollisionEnter);

    protected override void OnCollisionExit(Collision collision) => OnContact(collision.Transform.SceneObject, ActionState.OnCollisionExit);

    /// <summary>A contact of the given kind with <paramref name="other"/>: filter it, remember it, act on a match.</summary>
    internal void OnContact(SceneObject other, ActionState kind)
    {
        bool passes = SelectedObject switch
        {
            OtherObject.SpecifiedName => other.Name.Contains(otherObjectName, StringComparison.Ordinal),
            OtherObject.SpecifiedTag => other.Tag.Contains(otherObjectName, StringComparison.Ordinal),
            _ => true,
        };
        if (!passes) return;
        Target = other;
        if (SelectionState == kind) ProcessAction();
    }

    public void ProcessAction()
    {
        if (DelayInAction == 0f)
        {
            Step();
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            StartSequence(ZelkHelper.waitThenCallback(DelayInAction, Step));
        }
        else
        {
            // Becoming inactive stops sequences; a delayed action on deactivation waits as a scheduled call instead.
            Schedule(nameof(Step), Step, DelayInAction);
        }
    }

    private void Step()
    {
        if (SelectionActionType == ActionType.VesperEvents) VesperAction?.Invoke();
        else ZelkEvent();
    }

    public void AssaginTarget()
    {
        switch (findMethod)
        {
            case TargetFindMedhtod.thisObject: Target = SceneObject; break;
            case TargetFindMedhtod.byName: Target = SceneObject.Find(value); break;
            case TargetFindMedhtod.byTag: Target = SceneObject.FindWithTag(value); break;
        }
    }

    /// <summary>The task switch.</summary>
    public void ZelkEvent()
    {
        switch (selectedTask)
        {
            case TaskType.ZelkActionScriptCall: ZelkEvents.Raise(ZelkEvents.ZelkActionCall, ScriptName); return;
            case TaskType.DestroyThisObject: Destroy(SceneObject); return;
            case TaskType.PlaySingleShotSound: ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, value); return;
            case TaskType.PlayLoopSound: ZelkEvents.Raise(ZelkEvents.PlayLoopSound, value); return;
            case TaskType.StopLoopSound: ZelkEvents.Raise(ZelkEvents.StopLoopSound, value); return;
            case TaskType.AddCoins: RaiseAmount(ZelkEvents.AddCoins); return;
            case TaskType.AddScore: RaiseAmount(ZelkEvents.AddScore); return;
        }

        AssaginTarget();
        if (!Target.IsAlive()) return;
        var target = Target!;
        var t = target.Transform;
        switch (selectedTask)
        {
            case TaskType.Activate: target.SetActive(true); break;
            case TaskType.Deactivate: target.SetActive(false); break;
            case TaskType.SendMessage: target.SendMessage(functionName); break;
            case TaskType.BroadCastMessage: target.BroadcastMessage(functionName); break;
            case TaskType.DestroyTarget: Destroy(target); break;
            case TaskType.SetPosition: SetPosition(t); break;
            case TaskType.SetRotation: SetRotation(t); break;
            case TaskType.SetScale: t.LocalScale = Scale; break;
            case TaskType.SetTransfrom:
                SetPosition(t);
                SetRotation(t);
                t.LocalScale = Scale;
                break;
            case TaskType.Translate: t.Translate(position, isLocal ? Space.Self : Space.World); break;
            case TaskType.Rotate: t.Rotate(rotation, isLocal ? Space.Self : Space.World); break;
        }
    }

    private void SetPosition(Transform t)
    {
        if (isLocal) t.LocalPosition = position;
        else t.Position = position;
    }

    private void SetRotation(Transform t)
    {
        if (isLocal) t.LocalEulerAngles = rotation;
        else t.EulerAngles = rotation;
    }

    private void RaiseAmount(EventHandler? handlers)
    {
        if (handlers is null) return;
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) handlers(amount, EventArgs.Empty);
        else Log.Error($"{SceneObject.Path}: '{value}' is not a whole amount to add");
    }
}

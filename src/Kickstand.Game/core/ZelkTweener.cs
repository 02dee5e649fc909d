using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Core;

public enum TweenerType { Position = 0, Scale = 1, UIPosition = 2 }

/// <summary>
/// Moves or scales its object from a begin to a finish value along an easing curve, on activation or when
/// the hub's tween call names it. Begin values are derived from the object's resting state: its position or
/// anchored position times (OutX, OutY), or its scale times ScaleAmount.
/// </summary>
public class ZelkTweener : Behaviour
{
    public TweenerType selectedType;

    /// <summary>Id matched against the hub's tween calls.</summary>
    public string ScriptName = "ScriptName";

    /// <summary>Start when first prepared; afterwards it also tells that a run is going on.</summary>
    public bool PlayTweenOnStart = true;
    public Vector3 tweenBegin;
    public Vector3 tweenFinish;
    public float startTime;
    public float timetoFinishTween = 1f;
    public float delayTime;
    public Ease ease = Ease.EaseOutBounce;
    public Transform? thisTransfrom;
    public int enabledCount;
    public bool UseSlidersForPosition = true;
    public float OutX = 1f;
    public float OutY = 1f;
    public bool useScaleAmount = true;
    public float ScaleAmount = 1f;
    public bool loopTween;
    public int tweenRepeatCount;
    public int tweenRepeat;
    public bool canDisableScript;
    public bool canSendMessageOnComplete;
    public Action? VesperAction;
    public RectTransform? rect;
    public float ZeroX;
    public float ZeroY;

    /// <summary>Seconds since level load of the last start; before the first start any start is allowed.</summary>
    public float lastTime = float.NegativeInfinity;
    public float TweenRepeatDelay = 0.1f;
    public bool isReversed;

    // A scene built in code has no editing step: preparing on creation gives the values it would have set.
    protected override void Awake() => PrepareAsWhileEditing();

    protected override void OnEnable()
    {
        ZelkEvents.ZelkTweenCall += PlayTween;
        tweenRepeat = tweenRepeatCount;
        thisTransfrom = Transform;
        StartTween();
        enabledCount++;
    }

    protected override void OnDisable() => ZelkEvents.ZelkTweenCall -= PlayTween;

    public void PlayTween(object? obj, EventArgs args)
    {
        if (obj is string id && id == ScriptName) beginTween();
    }

    public void beginTween()
    {
        float now = Time.TimeSinceLevelLoad;
        if (now - lastTime < TweenRepeatDelay) return;
        PlayTweenOnStart = true;
        lastTime = now;
        startTime = Time.GameTime;
        canSendMessageOnComplete = true;
    }

    public void RevereTween()
    {
        (tweenBegin, tweenFinish) = (tweenFinish, tweenBegin);
        delayTime = 0f;
        beginTween();
    }

    /// <summary>Takes begin and finish from the object's current state and puts it at the beginning.</summary>
    public void StartTween()
    {
        var t = Transform;
        if (selectedType == TweenerType.Position && UseSlidersForPosition && rect is null)
        {
            tweenFinish = t.Position;
            tweenBegin = new Vector3(tweenFinish.X * OutX, tweenFinish.Y * OutY, 0f);
            t.Position = tweenBegin;
        }
        else if (selectedType == TweenerType.Scale && useScaleAmount && rect is null && enabledCount == 0)
        {
            tweenBegin = t.LocalScale * ScaleAmount;
            tweenFinish = t.LocalScale;
            if (PlayTweenOnStart) t.LocalScale = tweenBegin;
        }
        else if (rect is not null)
        {
            PrepareAsWhileEditing();
            if (rect is not null) rect.AnchoredPosition = new Vector2(tweenBegin.X, tweenBegin.Y);
        }
        if (PlayTweenOnStart) beginTween();
    }

    /// <summary>What setting the tween up does: find the rectangle, and derive begin and finish.</summary>
    public void PrepareAsWhileEditing()
    {
        if (rect is null && selectedType == TweenerType.Position) rect = GetComponent<RectTransform>();
        // Whether it starts at once or waits for its call, a tween needs its begin and finish.
        if (rect is not null && enabledCount == 0)
        {
            var anchored = rect.AnchoredPosition;
            tweenFinish = new Vector3(anchored.X, anchored.Y, 0f);
            // A resting coordinate of 0 would leave nothing to slide from.
            ZeroX = anchored.X == 0f ? 100f : anchored.X;
            ZeroY = anchored.Y == 0f ? 100f : anchored.Y;
            tweenBegin = new Vector3(ZeroX * OutX, ZeroY * OutY, 0f);
        }
        if (selectedType == TweenerType.Scale)
        {
            tweenBegin = Transform.LocalScale * ScaleAmount;
            tweenFinish = Transform.LocalScale;
            rect = null;
        }
    }

    protected override void Update()
    {
        if (!PlayTweenOnStart) return;
        var change = tweenFinish - tweenBegin;
        float now = Time.GameTime;
        float start = startTime + delayTime;
        if (timetoFinishTween <= 0f)
        {
            Apply(tweenFinish);
            return;
        }
        if (now > start + timetoFinishTween)
        {
            Apply(tweenFinish);
            FinishRun();
        }
        else if (now >= start)
        {
            Apply(Easing.Evaluate(ease, now - start, tweenBegin, change, timetoFinishTween));
        }
    }

    private void FinishRun()
    {
        if (loopTween)
        {
            beginTween();
        }
        else if (tweenRepeat != 0)
        {
            beginTween();
            tweenRepeat--;
        }
        if (canSendMessageOnComplete && tweenRepeat == 0)
        {
            canSendMessageOnComplete = false;
            VesperAction?.Invoke();
        }
        if (canDisableScript && tweenRepeatCount == 0) Enabled = false;
    }

    private void Apply(Vector3 value)
    {
        switch (selectedType)
        {
            case TweenerType.Position when rect is not null:
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenerType.Position:
                Transform.Position = value;
                break;
            case TweenerType.Scale:
                Transform.LocalScale = value;
                break;
        }
    }
}

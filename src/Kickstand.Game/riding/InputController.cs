using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns keys, a gamepad, on-screen buttons and swipes into the two riding axes: throttle (<see cref="VerticalAxis"/>)
/// and lean (<see cref="horizontalAxis"/>), each −1..+1 (keys and buttons give −1, 0 or +1, the pad anything
/// between). Values set during a frame are delivered at the start of the next one, without smoothing; a key or the
/// pad changing last sets the value. Also spots taps and swipes and raises the hub's swipe events.
/// Reads only the engine's input facade, so scripted input drives it exactly like a player.
/// </summary>
public class InputController : Behaviour
{
    /// <summary>The instance that started last.</summary>
    public static InputController? Static;

    public bool isJump;
    public bool isDown;
    public bool isLeft;
    public bool isRight;
    public Touch currentTouch;
    public Vector2 startPos;
    public int touches;
    public bool stopTutorial;

    /// <summary>Time since level load when the last tap was consumed.</summary>
    public float lastThrowTime;
    public bool doubleTap;
    public float doubleTapTime;
    public Vector2 startMousePosition;

    public float horizontalAxis;
    public float VerticalAxis;
    public float targetVerticalAxis;
    public float targetHorizontalAxis;

    /// <summary>A swipe must be longer than the screen width divided by this.</summary>
    public float tSensitivity = 15f;
    public float swipe_Initial_X, swipe_Initial_Y;
    public float swipe_Final_X, swipe_Final_Y;

    /// <summary>Swipe tracker: 0 idle, 1 tracking, −1 already reported until the pointer lifts.</summary>
    public int toucheCount;
    public float present_Input_X, present_Input_Y;
    public float angle;
    public float swipe_Distance;
    public bool swipeDown, swipeUp, swipeRight, swipeLeft;

    /// <summary>A replay steers: the devices are not read, <see cref="Deliver"/> sets the axes step by step.</summary>
    public bool Replaying;

    private float _padThrottle, _padLean;

    /// <summary>A tap is a press and release closer together than this, in pixels.</summary>
    private const float TapSlop = 10f;

    /// <summary>Taps closer together than this (seconds) are not consumed twice.</summary>
    private const float TapInterval = 0.3f;

    protected override void Start()
    {
        Static = this;
        swipe_Initial_X = swipe_Initial_Y = swipe_Final_X = swipe_Final_Y = 0f;
        present_Input_X = present_Input_Y = 0f;
    }

    public void OnUpwardKeyPress() => targetVerticalAxis = 1f;

    public void OnDownwardKeyPress() => targetVerticalAxis = -1f;

    public void OnUpwardAndDownwardKeyRelease() => targetVerticalAxis = 0f;

    public void OnForwardKeyPress() => targetHorizontalAxis = 1f;

    public void OnBackWardKeyPress() => targetHorizontalAxis = -1f;

    public void OnForwardOrBackwardKeyRelease() => targetHorizontalAxis = 0f;

    public void Down_Button_Action_Perfrom(string? ButtonName)
    {
        switch (ButtonName)
        {
            case "Left": isLeft = true; break;
            case "Right": isRight = true; break;
            case "Jump": isJump = true; break;
            case "Down": isDown = true; break;
        }
    }

    public void UP_Button_Action_Perfrom(string? ButtonName)
    {
        switch (ButtonName)
        {
            case "Jump": isJump = false; break;
            case "Down": isDown = false; break;
        }
    }

    /// <summary>Sets both axes at once, as a replay does before each physics step.</summary>
    public void Deliver(RideInput input)
    {
        VerticalAxis = targetVerticalAxis = input.Throttle;
        horizontalAxis = targetHorizontalAxis = input.Lean;
    }

    protected override void Update()
    {
        if (Replaying) return;
        horizontalAxis = targetHorizontalAxis;
        VerticalAxis = targetVerticalAxis;
        DetectTap();
        ReadKeys();
        ReadPad();
        TrackSwipe();
    }

    private void DetectTap()
    {
        if (Input.GetMouseButtonDown(0)) startMousePosition = Input.MousePosition;
        if (Input.GetMouseButtonUp(0) && Vector2.Distance(Input.MousePosition, startMousePosition) < TapSlop) doubleTap = true;
        if (Input.TouchCount > 0 && Input.GetTouch(0).TapCount > 1) doubleTap = true;

        float now = Time.TimeSinceLevelLoad;
        if (doubleTap && now - lastThrowTime > TapInterval)
        {
            doubleTap = false;
            lastThrowTime = now;
        }
    }

    private void ReadKeys()
    {
        if (RidingKeys.Down(RidingAction.Throttle)) targetVerticalAxis = 1f;
        if (RidingKeys.Down(RidingAction.Reverse)) targetVerticalAxis = -1f;
        if (RidingKeys.Down(RidingAction.LeanForward)) targetHorizontalAxis = 1f;
        if (RidingKeys.Down(RidingAction.LeanBack)) targetHorizontalAxis = -1f;

        if (RidingKeys.Up(RidingAction.Throttle) || RidingKeys.Up(RidingAction.Reverse)) targetVerticalAxis = 0f;
        if (RidingKeys.Up(RidingAction.LeanForward) || RidingKeys.Up(RidingAction.LeanBack)) targetHorizontalAxis = 0f;

        if (RidingKeys.Down(RidingAction.Jump)) isJump = true;
        if (RidingKeys.Up(RidingAction.Jump)) isJump = false;
    }

    /// <summary>The pad sets an axis when it moves, as a key does when it goes down or up.</summary>
    private void ReadPad()
    {
        float throttle = RidingPad.Throttle(), lean = RidingPad.Lean();
        if (throttle != _padThrottle) targetVerticalAxis = _padThrottle = throttle;
        if (lean != _padLean) targetHorizontalAxis = _padLean = lean;
    }

    private void TrackSwipe()
    {
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && toucheCount == 0)
        {
            swipe_Initial_X = swipe_Final_X = pointer.X;
            swipe_Initial_Y = swipe_Final_Y = pointer.Y;
            toucheCount = 1;
        }
        else if (toucheCount == 1)
        {
            swipe_Final_X = pointer.X;
            swipe_Final_Y = pointer.Y;
        }

        if (toucheCount == 1) DecideSwipe();
        if (Input.GetMouseButtonUp(0)) toucheCount = 0;
    }

    private void DecideSwipe()
    {
        float dx = swipe_Final_X - swipe_Initial_X;
        float dy = swipe_Final_Y - swipe_Initial_Y;
        present_Input_X = dx;
        present_Input_Y = dy;
        angle = dy / dx;
        swipe_Distance = MathF.Sqrt(dx * dx + dy * dy);
        if (!(swipe_Distance > Screen.Width / tSensitivity)) return;

        bool steep = angle > 1f || angle < -1f;
        bool shallow = angle > -1f && angle < 1f;
        if (dy > 0f && steep)
        {
            swipeUp = true;
            if (Static is not null) Static.isJump = true;
            Report(ZelkEvents.OnSwipeUp);
        }
        else if (dx > 0f && shallow)
        {
            swipeRight = true;
            Report(ZelkEvents.OnSwipeRight);
        }
        else if (dx < 0f && shallow)
        {
            swipeLeft = true;
            Report(ZelkEvents.OnSwipeLeft);
        }
        else if (dy < 0f && steep)
        {
            swipeDown = true;
            Report(ZelkEvents.OnSwipeDown);
        }
        else
        {
            // An exact diagonal says nothing: start over with the next press.
            toucheCount = 0;
        }
    }

    private void Report(EventHandler? swipe)
    {
        toucheCount = -1;
        ZelkEvents.Raise(swipe);
    }
}

using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns its object about one of its own axes: "y" by <see cref="speed"/> degrees every frame, "x" and "z" (and
/// "-x", "-z" the other way) by <see cref="speed"/> degrees per second of its course's step clock, set exactly at
/// every physics step, so a spinning hazard turns the same in every ride. Wheels and radar dishes spin with it.
/// </summary>
public class rotate : Behaviour
{
    public string rotate_along = "y";
    public float speed = 10f;

    private Quaternion _start;
    private StepClock _clock;

    protected override void Start()
    {
        _start = Transform.LocalRotation;
        _clock = StepClock.Of(this);
    }

    protected override void FixedUpdate() => Turn(_clock.AtStep);

    protected override void Update()
    {
        if (rotate_along == "y") Transform.Rotate(new Vector3(0f, speed, 0f));
        else Turn(_clock.Shown);
    }

    private void Turn(float seconds)
    {
        float angle = speed * seconds;
        var axis = rotate_along switch
        {
            "x" => new Vector3(angle, 0f, 0f),
            "z" => new Vector3(0f, 0f, angle),
            "-x" => new Vector3(-angle, 0f, 0f),
            "-z" => new Vector3(0f, 0f, -angle),
            _ => (Vector3?)null,
        };
        if (axis is { } turn) Transform.LocalRotation = _start * Rotations.Euler(turn);
    }
}

using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>Prints the bike's state ten times a second: where it is, how fast, its pitch, its wheels and the keys.</summary>
internal sealed class Tracer : Behaviour
{
    private int _frame;

    protected override void Update()
    {
        if (_frame++ % 6 != 0 || SceneObject.FindObjectOfType<bikeController>() is not { bikeRigidBody: { } body } bike) return;
        var p = body.Position;
        var v = body.Velocity;
        var f = bike.Transform.Forward;
        float pitch = MathF.Atan2(f.Y, f.X) * 180f / MathF.PI;
        string wheels = (bike.wheelColliders[0].IsGrounded ? "F" : "-") + (bike.wheelColliders[1].IsGrounded ? "R" : "-");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"t {Time.TimeSinceLevelLoad,6:0.0} x {p.X,7:0.0} y {p.Y,6:0.00} vx {v.X,5:0.0} vy {v.Y,5:0.0} pitch {pitch,6:0} {wheels} h {bike.horizontal,3:0} v {bike.Vertical,3:0} {bike.playerState}"));
    }
}

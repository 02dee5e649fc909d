using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns its object about one of its own axes: "y" by <see cref="speed"/> degrees every frame, "x" and "z" (and
/// "-x", "-z" the other way) by <see cref="speed"/> degrees per second. Wheels and radar dishes spin with it.
/// </summary>
public class rotate : Behaviour
{
    public string rotate_along = "y";
    public float speed = 10f;

    protected override void Update()
    {
        float step = speed * Time.DeltaTime;
        switch (rotate_along)
        {
            case "y": Transform.Rotate(new Vector3(0f, speed, 0f)); break;
            case "x": Transform.Rotate(new Vector3(step, 0f, 0f)); break;
            case "z": Transform.Rotate(new Vector3(0f, 0f, step)); break;
            case "-x": Transform.Rotate(new Vector3(-step, 0f, 0f)); break;
            case "-z": Transform.Rotate(new Vector3(0f, 0f, -step)); break;
        }
    }
}

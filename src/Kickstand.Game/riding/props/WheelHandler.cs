/*
 * Switches the rotate component on each wheel on or off; a wheel that is unset or carries no
 * rotate is skipped, and the other still switches.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Starts and stops the spinning of a vehicle's two wheels.</summary>
public class WheelHandler : Behaviour
{
    public SceneObject? BackWheel;
    public SceneObject? FrontWheel;

    public void OnRotationWheel() => Spin(true);

    public void OffRotationWheel() => Spin(false);

    private void Spin(bool on)
    {
        if (BackWheel?.GetComponent<rotate>() is { } back) back.Enabled = on;
        if (FrontWheel?.GetComponent<rotate>() is { } front) front.Enabled = on;
    }
}

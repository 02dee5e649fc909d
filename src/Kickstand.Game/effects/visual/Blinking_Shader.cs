/*
 * Steps one brightness value each frame, reverses it at either limit, and writes it to the
 * material that Start fetched.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Makes its material glow and dim between 0.3 and 1 brightness, starting downwards.</summary>
public class Blinking_Shader : Behaviour
{
    public const float Dimmest = 0.3f, Brightest = 1f;

    public float brighet_speed = 1f;
    public float brightness = 0.5f;
    private bool rising;
    private Material? material;

    protected override void Start() => material = GetComponent<Renderer>()?.Material;

    protected override void Update()
    {
        brightness += (rising ? 1f : -1f) * brighet_speed * Time.DeltaTime;
        if (brightness <= Dimmest)
        {
            // Drops any overshoot, so the material never receives 0.3 or less: a long frame
            // reaching 0.1 restarts at 0.35.
            brightness = 0.35f;
            rising = true;
        }
        else if (brightness >= Brightest)
        {
            // At speed 1, falling from here to 0.3 takes about 0.6 seconds.
            brightness = 0.9f;
            rising = false;
        }
        material?.SetFloat(ShaderProperty.Brightness, brightness);
    }
}

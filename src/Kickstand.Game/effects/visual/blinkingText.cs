using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Blinks texts on and off together (a prompt that asks to be tapped), each blinker from a random phase.</summary>
public class blinkingText : Behaviour
{
    public Text[] targettext = [];
    public float modulationMul = 3f;
    private float phase;

    protected override void Start() => phase = 25f * GameRandom.Range(4, 8);

    protected override void Update()
    {
        phase += Time.DeltaTime * modulationMul;
        bool shown = MathF.Sin(phase) > 0f;
        foreach (var text in targettext) text.Enabled = shown;
    }
}

using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>Swings a windsock about its pole and lets it droop a little as the breeze comes and goes.</summary>
public sealed class SockSway : Behaviour
{
    protected override void Update()
    {
        float gust = PerlinNoise.Sample((float)Time.GameTime * 0.3f, Transform.Position.X * 0.1f);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 18f * (gust - 0.5f), -6f - 14f * (1f - gust));
    }
}

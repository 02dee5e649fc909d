using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>One purchasable rider of the framework-style rider menu.</summary>
public class players
{
    public SceneObject? playerObject;

    /// <summary>Price in coins of the "TotalCurrency" balance.</summary>
    public int price;

    /// <summary>One fill amount (0..1) per statistic bar.</summary>
    public float[] percentage = Array.Empty<float>();

    /// <summary>One line per information label.</summary>
    public string[] info = Array.Empty<string>();
}

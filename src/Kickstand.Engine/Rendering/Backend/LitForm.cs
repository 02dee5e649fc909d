namespace Kickstand.Engine;

/// <summary>
/// What a draw asks of the lit shader. Each form compiles to a program of its own, so no shader branches on a
/// setting: a processor-run shader works through both sides of such a branch, and the loop over the lights, for
/// every corner and pixel.
/// </summary>
internal readonly struct LitForm
{
    /// <summary>How many forms there are: the range of <see cref="Index"/>.</summary>
    public const int Count = 8 * (Light.MaximumLights + 2);

    /// <summary>A form; the light count and the two sides count only when lit.</summary>
    public LitForm(bool textured, bool cutout, bool twoSided, bool lit, int lights)
    {
        Textured = textured;
        Cutout = cutout;
        Lit = lit;
        TwoSided = lit && twoSided;
        Lights = lit ? Math.Clamp(lights, 0, Light.MaximumLights) : 0;
    }

    /// <summary>The picture is sampled (without one, the default white picture would change nothing).</summary>
    public bool Textured { get; }

    /// <summary>Holes where the alpha falls below the cutoff; the only form that discards, which costs the early depth test.</summary>
    public bool Cutout { get; }

    /// <summary>Lights and ambient apply.</summary>
    public bool Lit { get; }

    /// <summary>The back of the surface shows, lit as its own front.</summary>
    public bool TwoSided { get; }

    public int Lights { get; }

    public int Index => (Textured ? 1 : 0) | (Cutout ? 2 : 0) | (TwoSided ? 4 : 0) | (Lit ? 8 * (1 + Lights) : 0);

    public override string ToString()
        => $"{(Textured ? "textured" : "plain")}{(Cutout ? ", cut-out" : "")}{(Lit ? $", lit by {Lights}" : ", unlit")}{(TwoSided ? ", two-sided" : "")}";
}

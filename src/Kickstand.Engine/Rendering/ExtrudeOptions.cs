namespace Kickstand.Engine;

/// <summary>How <see cref="Meshes.Extrude"/> turns an outline into a solid.</summary>
public sealed record ExtrudeOptions
{
    /// <summary>Z of the face toward the riding camera.</summary>
    public float FrontZ { get; init; } = -0.5f;

    /// <summary>Z of the face away from the camera.</summary>
    public float BackZ { get; init; } = 0.5f;

    public bool FrontCap { get; init; } = true;
    public bool BackCap { get; init; } = true;

    /// <summary>Vertex colour of the front and back faces at the top of the outline.</summary>
    public Color CapColor { get; init; } = Color.White;

    /// <summary>Colour the front and back faces fade to at the bottom of the outline (none: <see cref="CapColor"/> all over).</summary>
    public Color? CapBottomColor { get; init; }

    /// <summary>
    /// Heights the cap colours fade between (none: the outline's own lowest and highest points), so that pieces of
    /// one long solid extruded apart share one fade.
    /// </summary>
    public (float Bottom, float Top)? CapColorRange { get; init; }

    /// <summary>
    /// Edges lying wholly at or below this height get no wall: the underside of ground that no camera sees from
    /// below (none: every edge has its wall).
    /// </summary>
    public float? NoWallsBelow { get; init; }

    /// <summary>Upright edges at these X get no wall: where pieces of one long solid meet, inside it.</summary>
    public IReadOnlyList<float> NoWallsAtX { get; init; } = [];

    /// <summary>Vertex colour of the walls along the outline that face sideways or down.</summary>
    public Color WallColor { get; init; } = Color.White;

    /// <summary>Vertex colour of the walls that face upward (the riding surface).</summary>
    public Color TopColor { get; init; } = Color.White;

    /// <summary>A wall whose normal's y is at least this counts as facing upward.</summary>
    public float TopThreshold { get; init; } = 0.35f;

    /// <summary>Outline edges longer than this are split (0: never), so the curved world bends them smoothly.</summary>
    public float MaxEdgeLength { get; init; }

    /// <summary>Strips the walls are cut into along Z, for the same reason.</summary>
    public int DepthSegments { get; init; } = 1;

    /// <summary>Texture repeats per metre on caps and walls.</summary>
    public float TextureScale { get; init; } = 1f;
}

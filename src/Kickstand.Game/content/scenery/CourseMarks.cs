using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>What a rider reads the course by: the chequered start line, numbered checkpoint flags, the finish arch.</summary>
internal static class CourseMarks
{
    private static Mesh? _startLine, _flag, _arch;

    /// <summary>Half the width between the finish arch's pillars.</summary>
    private const float ArchHalfSpan = 3.4f;
    private const float ArchHeight = 5.6f;

    public static Mesh StartLine => _startLine ??= BuildStartLine();

    public static Mesh CheckpointFlag => _flag ??= BuildFlag();

    public static Mesh FinishArch => _arch ??= BuildArch();

    /// <summary>Where the flag's cloth hangs, for the number written on it.</summary>
    public static readonly Vector3 FlagCloth = new(0.75f, 4.35f, 3.3f);

    private static Mesh BuildStartLine()
    {
        var mesh = new PropMesh();
        const float square = 0.4f;
        int rows = (int)(GroundDressing.RunwayWidth / square);
        for (int column = 0; column < 2; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                var color = (row + column) % 2 == 0 ? ColorPalette.RunwayPaint : ColorPalette.Hazard;
                float z = -GroundDressing.RunwayWidth * 0.5f + (row + 0.5f) * square;
                mesh.Box(new Vector3((column - 0.5f) * square, 0.04f, z), new Vector3(square, 0.03f, square), color);
            }
        }
        foreach (float z in new[] { -3.1f, 3.1f })
        {
            mesh.Cylinder(new Vector3(0f, 0.9f, z), 0.06f, 1.8f, ColorPalette.Metal, 6);
            mesh.Box(new Vector3(0.35f, 1.55f, z), new Vector3(0.7f, 0.5f, 0.04f), ColorPalette.Warning);
        }
        return mesh.Build("Start line");
    }

    /// <summary>A tall pole behind the track with a blue flag; the checkpoint's number is written on the cloth.</summary>
    private static Mesh BuildFlag()
    {
        var mesh = new PropMesh();
        mesh.Cylinder(new Vector3(0f, 2.5f, FlagCloth.Z), 0.07f, 5f, ColorPalette.Metal, 6);
        mesh.Ball(new Vector3(0f, 5.05f, FlagCloth.Z), new Vector3(0.12f), ColorPalette.Warning, 6);
        mesh.Box(FlagCloth + new Vector3(0f, 0f, 0.03f), new Vector3(1.4f, 0.95f, 0.05f), ColorPalette.Accent);
        mesh.Box(FlagCloth + new Vector3(0f, -0.52f, 0.03f), new Vector3(1.4f, 0.1f, 0.06f), ColorPalette.Warning);
        // Cones in a line across the runway mark the checkpoint on the ground.
        foreach (float z in new[] { -2.9f, 2.9f })
        {
            mesh.Cylinder(new Vector3(0f, 0.2f, z), 0.14f, 0.4f, ColorPalette.Orange, 8, topRadius: 0.03f);
        }
        return mesh.Build("Checkpoint flag");
    }

    /// <summary>Red pillars, a chequered beam across the track, and a chequered board behind it.</summary>
    private static Mesh BuildArch()
    {
        var mesh = new PropMesh();
        foreach (float z in new[] { -ArchHalfSpan, ArchHalfSpan })
        {
            mesh.Box(new Vector3(0f, ArchHeight * 0.5f, z), new Vector3(0.7f, ArchHeight, 0.7f), ColorPalette.Signal);
            for (int band = 1; band <= 3; band++)
            {
                mesh.Box(new Vector3(0f, band * 1.3f, z), new Vector3(0.74f, 0.18f, 0.74f), ColorPalette.RunwayPaint);
            }
            mesh.Box(new Vector3(0f, 0.15f, z), new Vector3(1.1f, 0.3f, 1.1f), ColorPalette.DarkMetal);
        }
        const float square = 0.4f;
        int columns = (int)(ArchHalfSpan * 2f / square) + 2;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var color = (row + column) % 2 == 0 ? ColorPalette.RunwayPaint : ColorPalette.Hazard;
                float z = -ArchHalfSpan - 0.4f + (column + 0.5f) * square;
                mesh.Box(new Vector3(0f, ArchHeight + 0.2f + row * square, z), new Vector3(0.8f, square, square), color);
            }
        }
        // The board behind the track, facing the camera.
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 12; column++)
            {
                var color = (row + column) % 2 == 0 ? ColorPalette.RunwayPaint : ColorPalette.Hazard;
                mesh.Box(new Vector3(-2.2f + column * square, 2.2f + row * square, ArchHalfSpan + 1.4f), new Vector3(square, square, 0.1f), color);
            }
        }
        foreach (float x in new[] { -2.2f, 2.2f })
        {
            mesh.Box(new Vector3(x, 1.1f, ArchHalfSpan + 1.45f), new Vector3(0.12f, 2.2f, 0.12f), ColorPalette.DarkMetal);
        }
        return mesh.Build("Finish arch");
    }
}

using System.Runtime.InteropServices;

namespace Kickstand.Engine;

/// <summary>
/// Which OpenGL driver draws the window: its renderer's name, and whether that is a software rasterizer (Mesa's
/// llvmpipe or softpipe, SwiftShader, Windows' fallback), where every sample of every pixel costs processor time.
/// Asked of the window library's own GL loader, else of the system's GL library; needs a current context.
/// </summary>
internal static unsafe class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer", "gdi generic", "basic render driver"];

    /// <summary>The renderer's name, or "" when it cannot be asked.</summary>
    public static string RendererName()
    {
        var getString = GetString();
        if (getString is null) return "";
        var text = getString(GlRenderer);
        return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    public static bool IsSoftware(string renderer)
        => SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static delegate* unmanaged<uint, byte*> GetString()
    {
        // The window library keeps its loaded GL entry points in exported variables.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot) && *(nint*)slot != 0)
        {
            return (delegate* unmanaged<uint, byte*>)*(nint*)slot;
        }
        foreach (var name in SystemLibraries())
        {
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var function))
                return (delegate* unmanaged<uint, byte*>)function;
        }
        return null;
    }

    private static string[] SystemLibraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}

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

    /// <summary>
    /// glFlush, which hands the commands so far to the driver: a software rasterizer's threads start on them while the
    /// game sends the rest. Null when it cannot be found.
    /// </summary>
    public static delegate* unmanaged<void> Flush() => (delegate* unmanaged<void>)Function("glFlush");

    private static delegate* unmanaged<uint, byte*> GetString() => (delegate* unmanaged<uint, byte*>)Function("glGetString");

    private static nint Function(string name)
    {
        // The window library keeps its loaded GL entry points in exported variables.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
        {
            return *(nint*)slot;
        }
        foreach (var library in SystemLibraries())
        {
            if (NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var function)) return function;
        }
        return 0;
    }

    private static string[] SystemLibraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}

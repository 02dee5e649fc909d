/*
 * Compiles the sky shader once and keeps what RaylibRenderBackend.DrawSky reads for each sky: the
 * program id, the uniform locations and the mesh. The constructor needs the window open. DrawSky
 * sets the matrix and three colours before drawing, and Unload comes after the last sky.
 */
using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// The sky behind a camera: a gradient from the horizon colour up to the top colour and down to the
/// bottom colour by the height of each pixel's view direction, so it tilts and rolls with the camera.
/// Drawn as one triangle covering the screen.
/// </summary>
internal sealed class SkyProgram
{
    /// <summary>
    /// The ray runs from the unprojected near point to the far one, so an orthographic camera gets
    /// one direction for the whole screen. It stays unnormalised to interpolate linearly.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 clipToWorld;
        out vec3 viewRay;

        void main()
        {
            vec4 far = clipToWorld * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 near = clipToWorld * vec4(vertexPosition.xy, -1.0, 1.0);
            viewRay = far.xyz / far.w - near.xyz / near.w;
            // At the far plane, so that drawn after the scene it shows only where nothing stands.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Here e is the sine of the ray's elevation. Below the horizon the bottom colour is complete
    /// at e = -1/6, about 10 degrees down; e = -0.1 gives a 0.6 mix.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 viewRay;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec4 finalColor;

        void main()
        {
            float e = normalize(viewRay).y;
            vec3 c = e >= 0.0
                ? mix(skyHorizon, skyTop, pow(e, 0.55))
                : mix(skyHorizon, skyBottom, clamp(-e * 6.0, 0.0, 1.0));
            // A touch of noise keeps the wide gradient free of bands; a hash of the pixel without a sine, which a
            // processor-drawn window pays for at every pixel of the sky.
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(c + (noise - 0.5) / 255.0, 1.0);
        }
        """;

    public readonly uint Id;
    public readonly int ClipToWorld, Top, Horizon, Bottom;
    public readonly Mesh Triangle;

    private readonly Raylib_cs.Shader _shader;

    public SkyProgram()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the sky shader did not compile (see the log above)");
        Id = _shader.Id;
        ClipToWorld = Raylib.GetShaderLocation(_shader, "clipToWorld");
        Top = Raylib.GetShaderLocation(_shader, "skyTop");
        Horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        Bottom = Raylib.GetShaderLocation(_shader, "skyBottom");
        // The long edge, x + y = 2, passes through the corner (1, 1), so the whole -1..1 clip
        // square lies inside.
        Triangle = new Mesh("Sky")
        {
            Vertices = [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)],
            Triangles = [0, 1, 2],
        };
    }

    /// <summary>
    /// Frees the shader alone; the triangle's buffers go with GpuMeshes.ReleaseAll.
    /// </summary>
    public void Unload() => Raylib.UnloadShader(_shader);
}

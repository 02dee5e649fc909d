using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// The shader behind both built-in materials: vertex colours times the material colour and texture,
/// soft wrapped directional light over a sky/ground ambient (when lit), distance fog, and the curved
/// world: a vertex d metres beyond "_Dist" in front of the camera moves by (CurvatureX, CurvatureY) × d²
/// across the view. The light is worked out per corner and multiplied into its colour there (for a two-sided face,
/// the back's too): the low-poly meshes are faceted, so every pixel of a face would get the same light anyway, and a
/// processor-drawn window saves the work for every pixel. One program per <see cref="LitForm"/>.
/// </summary>
internal sealed class LitProgram
{
    private const string Lighting = """
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 lightDirection[4];
        uniform vec3 lightColor[4];

        vec3 lightOn(vec3 n)
        {
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            for (int i = 0; i < LIGHTS; i++)
            {
                // Wrapped diffuse: the light reaches a little past the terminator, softly.
                float wrapped = clamp((dot(n, -lightDirection[i]) + 0.35) / 1.35, 0.0, 1.0);
                light += lightColor[i] * wrapped * wrapped;
            }
            return light;
        }
        """;

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 matModelView;
        uniform mat4 matNormal;
        uniform mat4 matProjection;
        uniform vec4 uvTransform;
        uniform vec3 bend;
        uniform vec4 colDiffuse;

        out vec2 fragTexCoord;
        out float fragDistance;
        out vec4 fragShade;
        out vec4 fragShadeBack;

        void main()
        {
            vec4 view = matModelView * vec4(vertexPosition, 1.0);
            float d = max(view.z - bend.z, 0.0);
            view.xy += bend.xy * d * d;
            fragDistance = length(view.xyz);
            // Colour and light meet at the corners: one value for the pixels to blend across a face instead of two.
            vec4 colour = colDiffuse * vertexColor;
            #ifdef LIT
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            fragShade = vec4(lightOn(n), 1.0) * colour;
            #ifdef TWO_SIDED
            fragShadeBack = vec4(lightOn(-n), 1.0) * colour;
            #endif
            #else
            fragShade = colour;
            #endif
            #ifdef TEXTURED
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are stored top row first; texture coordinates start at the bottom.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            #endif
            gl_Position = matProjection * view;
        }
        """;

    private const string Fragment = """
        in vec2 fragTexCoord;
        in float fragDistance;
        in vec4 fragShade;
        in vec4 fragShadeBack;

        uniform sampler2D texture0;
        uniform float alphaCutoff;
        uniform vec3 fog;
        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
            #ifdef TWO_SIDED
            vec4 base = gl_FrontFacing == FRONT_FACING ? fragShade : fragShadeBack;
            #else
            vec4 base = fragShade;
            #endif
            #ifdef TEXTURED
            base = texture(texture0, fragTexCoord) * base;
            #endif
            #ifdef CUTOUT
            if (base.a < alphaCutoff) discard;
            #endif
            vec3 rgb = base.rgb;
            if (fog.z > 0.5)
            {
                float f = clamp((fragDistance - fog.x) / (fog.y - fog.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public readonly uint Id;
    public readonly int ModelView, NormalMatrix, Projection, UvTransform, Bend;
    public readonly int Texture, Color, AlphaCutoff;
    public readonly int AmbientSky, AmbientGround, LightDirection, LightColor, Fog, FogColor;

    /// <summary>The camera this program last had its per-camera values for (<see cref="RaylibRenderBackend"/> counts them).</summary>
    public int CameraStamp = -1;

    private readonly Raylib_cs.Shader _shader;

    public LitProgram(LitForm form)
    {
        // gl_FrontFacing is true for the faces the window's winding calls front, which is not the game's front.
        string header = "#version 330\n"
            + $"#define LIGHTS {form.Lights}\n"
            + $"#define FRONT_FACING {(ClipSpace.FrontFacesClockwise ? "false" : "true")}\n"
            + (form.Textured ? "#define TEXTURED\n" : "")
            + (form.Cutout ? "#define CUTOUT\n" : "")
            + (form.Lit ? "#define LIT\n" : "")
            + (form.TwoSided ? "#define TWO_SIDED\n" : "");
        _shader = Raylib.LoadShaderFromMemory(header + Lighting + Vertex, header + Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException($"the lit shader ({form}) did not compile (see the log above)");
        Id = _shader.Id;
        ModelView = Location("matModelView");
        NormalMatrix = Location("matNormal");
        Projection = Location("matProjection");
        UvTransform = Location("uvTransform");
        Bend = Location("bend");
        Texture = Location("texture0");
        Color = Location("colDiffuse");
        AlphaCutoff = Location("alphaCutoff");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        LightDirection = Location("lightDirection");
        LightColor = Location("lightColor");
        Fog = Location("fog");
        FogColor = Location("fogColor");
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void Unload() => Raylib.UnloadShader(_shader);
}

using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>The compiled forms of the lit shader.</summary>
internal enum LitVariant
{
    /// <summary>Holes where the alpha falls below the cutoff. The only form that discards, which costs the early depth test.</summary>
    Cutout,
    /// <summary>Solid or blended.</summary>
    Solid,
    /// <summary>
    /// Solid or blended, without a picture and seen from the front only, as most scenery is: no texture is sampled and
    /// no side chosen, the cheapest pixel.
    /// </summary>
    Plain,
}

/// <summary>
/// The shader behind both built-in materials: vertex colours times the material colour and texture,
/// soft wrapped directional light over a sky/ground ambient (when lit), distance fog, and the curved
/// world: a vertex d metres beyond "_Dist" in front of the camera moves by (CurvatureX, CurvatureY) × d²
/// across the view. The light is worked out per corner, for the front and the back: the low-poly meshes are
/// faceted, so every pixel of a face would get the same light anyway, and a processor-drawn window saves the
/// work for every pixel.
/// </summary>
internal sealed class LitProgram
{
    private const string Lighting = """
        uniform int lit;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int lightCount;
        uniform vec3 lightDirection[4];
        uniform vec3 lightColor[4];

        vec3 lightOn(vec3 n)
        {
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            for (int i = 0; i < lightCount; i++)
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
        uniform int doubleSided;

        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDistance;
        out vec3 fragLightFront;
        out vec3 fragLightBack;

        void main()
        {
            vec4 view = matModelView * vec4(vertexPosition, 1.0);
            float d = max(view.z - bend.z, 0.0);
            view.xy += bend.xy * d * d;
            fragDistance = length(view.xyz);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            fragLightFront = lit == 1 ? lightOn(n) : vec3(1.0);
            // The back of a double-sided surface is lit as its own front; a one-sided one never shows its back.
            fragLightBack = (lit == 1 && doubleSided == 1) ? lightOn(-n) : fragLightFront;
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are stored top row first; texture coordinates start at the bottom.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = matProjection * view;
        }
        """;

    private const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDistance;
        in vec3 fragLightFront;
        in vec3 fragLightBack;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float alphaCutoff;
        uniform int frontIsClockwise;
        uniform vec3 fog;
        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
            #ifdef PLAIN
            vec4 base = colDiffuse * fragColor;
            vec3 rgb = base.rgb * fragLightFront;
            #else
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            #ifdef CUTOUT
            if (base.a < alphaCutoff) discard;
            #endif
            bool front = (frontIsClockwise == 1) ? !gl_FrontFacing : gl_FrontFacing;
            vec3 rgb = base.rgb * (front ? fragLightFront : fragLightBack);
            #endif
            if (fog.z > 0.5)
            {
                float f = clamp((fragDistance - fog.x) / (fog.y - fog.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public readonly uint Id;
    public readonly int ModelView, NormalMatrix, Projection, UvTransform, Bend, DoubleSided;
    public readonly int Texture, Color, Lit, AlphaCutoff, FrontIsClockwise;
    public readonly int AmbientSky, AmbientGround, LightCount, LightDirection, LightColor, Fog, FogColor;

    private readonly Raylib_cs.Shader _shader;

    public LitProgram(LitVariant variant)
    {
        string header = variant switch
        {
            LitVariant.Cutout => "#version 330\n#define CUTOUT\n",
            LitVariant.Plain => "#version 330\n#define PLAIN\n",
            _ => "#version 330\n",
        };
        _shader = Raylib.LoadShaderFromMemory(header + Lighting + Vertex, header + Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException($"the lit shader ({variant}) did not compile (see the log above)");
        Id = _shader.Id;
        ModelView = Location("matModelView");
        NormalMatrix = Location("matNormal");
        Projection = Location("matProjection");
        UvTransform = Location("uvTransform");
        Bend = Location("bend");
        DoubleSided = Location("doubleSided");
        Texture = Location("texture0");
        Color = Location("colDiffuse");
        Lit = Location("lit");
        AlphaCutoff = Location("alphaCutoff");
        FrontIsClockwise = Location("frontIsClockwise");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        LightCount = Location("lightCount");
        LightDirection = Location("lightDirection");
        LightColor = Location("lightColor");
        Fog = Location("fog");
        FogColor = Location("fogColor");
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void Unload() => Raylib.UnloadShader(_shader);
}

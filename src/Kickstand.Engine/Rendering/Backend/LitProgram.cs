using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// The shader behind both built-in materials: vertex colours times the material colour and texture,
/// soft wrapped directional light over a sky/ground ambient (when lit), distance fog, and the curved
/// world: a vertex d metres beyond "_Dist" in front of the camera moves by (CurvatureX, CurvatureY) × d²
/// across the view.
/// </summary>
internal sealed class LitProgram
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 uvTransform;
        uniform vec3 bend;

        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDistance;

        void main()
        {
            vec4 view = matView * (matModel * vec4(vertexPosition, 1.0));
            float d = max(view.z - bend.z, 0.0);
            view.xy += bend.xy * d * d;
            fragDistance = length(view.xyz);
            fragNormal = mat3(matNormal) * vertexNormal;
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are stored top row first; texture coordinates start at the bottom.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = matProjection * view;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDistance;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lit;
        uniform float alphaCutoff;
        uniform int frontIsClockwise;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int lightCount;
        uniform vec3 lightDirection[4];
        uniform vec3 lightColor[4];
        uniform vec3 fog;
        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (base.a < alphaCutoff) discard;
            vec3 rgb = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                // The back of a double-sided surface is lit as its own front.
                bool front = (frontIsClockwise == 1) ? !gl_FrontFacing : gl_FrontFacing;
                if (!front) n = -n;
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                for (int i = 0; i < lightCount; i++)
                {
                    // Wrapped diffuse: the light reaches a little past the terminator, softly.
                    float wrapped = clamp((dot(n, -lightDirection[i]) + 0.35) / 1.35, 0.0, 1.0);
                    light += lightColor[i] * wrapped * wrapped;
                }
                rgb *= light;
            }
            if (fog.z > 0.5)
            {
                float f = clamp((fragDistance - fog.x) / (fog.y - fog.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public readonly uint Id;
    public readonly int Model, NormalMatrix, View, Projection, UvTransform, Bend;
    public readonly int Texture, Color, Lit, AlphaCutoff, FrontIsClockwise;
    public readonly int AmbientSky, AmbientGround, LightCount, LightDirection, LightColor, Fog, FogColor;

    private readonly Raylib_cs.Shader _shader;

    public LitProgram()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the lit shader did not compile (see the log above)");
        Id = _shader.Id;
        Model = Location("matModel");
        NormalMatrix = Location("matNormal");
        View = Location("matView");
        Projection = Location("matProjection");
        UvTransform = Location("uvTransform");
        Bend = Location("bend");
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

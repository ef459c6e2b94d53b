using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The shader of every mesh: the normal matrix, texture scale and offset, vertex colours, and one
/// directional light plus ambient lit per pixel (diffuse only: the look is flat-shaded colour, and a
/// highlight cost a tenth of the frame on the software renderer). Lighting works in world (left-handed) coordinates.
/// The cut-out variant leaves out texels less than half opaque; it is a shader of its own because a shader that
/// can discard loses the software renderer's early depth test.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        #define CUTOUT 0
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #if CUTOUT
            if (base.a < 0.5) discard;
            base.a = 1.0;
        #endif
            if (unlit > 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float diffuse = max(dot(n, toLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * diffuse), base.a);
        }
        """;

    private readonly int uvTransform;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int unlit;

    public LitShader(bool cutout = false)
    {
        Shader = LoadShaderFromMemory(Vertex, cutout ? Fragment.Replace("#define CUTOUT 0", "#define CUTOUT 1") : Fragment);
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        }
        uvTransform = GetShaderLocation(Shader, "uvTransform");
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambient = GetShaderLocation(Shader, "ambient");
        unlit = GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambientColor)
    {
        SetShaderValue(Shader, lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector2 scale, Vector2 offset, bool isUnlit)
    {
        SetShaderValue(Shader, uvTransform, new Vector4(scale, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The shader of every mesh: the normal matrix, texture scale and offset, vertex colours, and one
/// directional light plus ambient (diffuse only: the look is flat-shaded colour, and a highlight cost a tenth
/// of the frame on the software renderer). Lighting works in world (left-handed) coordinates.
/// The light is worked out per vertex and handed to the pixels as one colour: the faces are flat, so a
/// directional diffuse light gives the same picture, and the software renderer then interpolates and shades
/// far less per pixel. The untextured variant samples no texture at all; the cut-out variant leaves out
/// texels less than half opaque, and is a shader of its own because a shader that can discard loses the
/// software renderer's early depth test.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>What the pixels of a surface are made of.</summary>
    public enum Kind
    {
        /// <summary>Colour only: the light, the material's colour and the vertex colours.</summary>
        Untextured,

        /// <summary>A texture times that colour.</summary>
        Textured,

        /// <summary>A texture whose nearly clear texels are left out.</summary>
        Cutout,
    }

    private const string Vertex = """
        #version 330
        #define TEXTURED 1
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        #if TEXTURED
        out vec2 fragTexCoord;
        #endif
        out vec4 fragColor;
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 n = normalize(mat3(matNormal) * vertexNormal);
                light = ambient + lightColor * max(dot(n, -lightDirection), 0.0);
            }
            fragColor = vec4(base.rgb * light, base.a);
        #if TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        #define TEXTURED 1
        #define CUTOUT 0
        #if TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
        #if TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
        #if CUTOUT
            if (texel.a * fragColor.a < 0.5) discard;
            finalColor = vec4(texel.rgb * fragColor.rgb, 1.0);
        #else
            finalColor = texel * fragColor;
        #endif
        #else
            finalColor = fragColor;
        #endif
        }
        """;

    private readonly int uvTransform;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int unlit;

    public LitShader(Kind kind)
    {
        var textured = kind == Kind.Untextured ? "#define TEXTURED 0" : "#define TEXTURED 1";
        var cutout = kind == Kind.Cutout ? "#define CUTOUT 1" : "#define CUTOUT 0";
        Shader = LoadShaderFromMemory(Vertex.Replace("#define TEXTURED 1", textured),
            Fragment.Replace("#define TEXTURED 1", textured).Replace("#define CUTOUT 0", cutout));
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
        if (uvTransform >= 0)
            SetShaderValue(Shader, uvTransform, new Vector4(scale, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}

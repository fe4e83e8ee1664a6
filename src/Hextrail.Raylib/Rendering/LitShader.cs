namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// The soft directional light every mesh is drawn with: a wrapped diffuse term (the shadow side
/// fades instead of going black), a sky-to-ground ambient, and the material's own emission on top.
/// Lighting is computed in the left-handed world space, before the view's mirror.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec2 textureOffset;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord + textureOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        out vec4 finalColor;
        const float WRAP = 0.35;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float diffuse = max((dot(n, towardsLight) + WRAP) / (1.0 + WRAP), 0.0);
            vec3 ambient = ambientColor * mix(0.55, 1.1, n.y * 0.5 + 0.5);
            finalColor = vec4(albedo.rgb * (ambient + lightColor * diffuse) + emission, albedo.a);
        }
        """;

    private readonly int towardsLight, lightColor, ambientColor, emission, textureOffset;

    private LitShader(Shader shader)
    {
        Shader = shader;
        towardsLight = GetShaderLocation(shader, "towardsLight");
        lightColor = GetShaderLocation(shader, "lightColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        emission = GetShaderLocation(shader, "emission");
        textureOffset = GetShaderLocation(shader, "textureOffset");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader; null (with a warning) when the graphics driver refuses it.</summary>
    public static LitShader Load()
    {
        var shader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        if (IsShaderValid(shader)) return new LitShader(shader);
        Log.Warning("the lit shader did not compile; meshes are drawn unlit");
        return null;
    }

    public void SetLight()
    {
        SetShaderValue(Shader, towardsLight, -Lighting.Direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, Rgb(Lighting.Color), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, Rgb(Lighting.Ambient), ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Hextrail.Platform.Rendering.Material material)
    {
        SetShaderValue(Shader, emission, Rgb(material.Emission), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, textureOffset, material.TextureOffset, ShaderUniformDataType.Vec2);
    }

    private static Vec3 Rgb(Hextrail.Platform.Rendering.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}

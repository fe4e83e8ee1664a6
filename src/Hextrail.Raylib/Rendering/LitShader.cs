namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// The light every mesh is drawn with, in one pass: a wrapped key diffuse (the shadow side fades
/// instead of going black), a soft fill from another side, a sky-to-ground ambient, a faint rim on
/// faces seen edge-on, and the material's own emission on top. Additive surfaces skip the light.
/// Lighting is computed at the vertices in the left-handed world space, before the view's mirror.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Every face is flat or finely rounded, so the light is worked out at the corners and blended
    // across: a pixel costs a texture read and a multiply, which a software renderer feels.
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 textureOffset;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 towardsFill;
        uniform vec3 fillColor;
        uniform vec3 ambientColor;
        uniform vec3 eye;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        const float WRAP = 0.35;
        const float RIM = 0.3;
        void main()
        {
            fragTexCoord = vertexTexCoord + textureOffset;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            float key = max((dot(n, towardsLight) + WRAP) / (1.0 + WRAP), 0.0);
            float fill = max(dot(n, towardsFill), 0.0);
            vec3 ambient = ambientColor * mix(0.55, 1.1, n.y * 0.5 + 0.5);
            // Faces turned away from the eye catch a little of the key, so silhouettes lift off the dark ground.
            float edgeOn = 1.0 - max(dot(n, normalize(eye - position)), 0.0);
            float rim = RIM * edgeOn * edgeOn * edgeOn;
            fragLight = ambient + lightColor * (key + rim) + fillColor * fill;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float shading;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(mix(albedo.rgb, albedo.rgb * fragLight + emission, shading), albedo.a);
        }
        """;

    private readonly int towardsLight, lightColor, towardsFill, fillColor, ambientColor, eye, emission, shading, textureOffset;

    private LitShader(Shader shader)
    {
        Shader = shader;
        towardsLight = GetShaderLocation(shader, "towardsLight");
        lightColor = GetShaderLocation(shader, "lightColor");
        towardsFill = GetShaderLocation(shader, "towardsFill");
        fillColor = GetShaderLocation(shader, "fillColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        eye = GetShaderLocation(shader, "eye");
        emission = GetShaderLocation(shader, "emission");
        shading = GetShaderLocation(shader, "shading");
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

    /// <summary>The scene's light, seen from <paramref name="eyePosition"/> in the meshes' own world space.</summary>
    public void SetLight(Vec3 eyePosition)
    {
        SetShaderValue(Shader, towardsLight, -Lighting.Direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, Lighting.Color.ToRgb(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, towardsFill, -Lighting.FillDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fillColor, Lighting.FillColor.ToRgb(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, Lighting.Ambient.ToRgb(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, eye, eyePosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Hextrail.Platform.Rendering.Material material)
    {
        SetShaderValue(Shader, emission, material.Emission.ToRgb(), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, shading, material.Additive ? 0f : 1f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, textureOffset, material.TextureOffset, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => UnloadShader(Shader);
}

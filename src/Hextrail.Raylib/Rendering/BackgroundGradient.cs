namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Hextrail.Platform.Rendering.Camera;

/// <summary>
/// The camera's background gradient (<see cref="Camera.BackgroundAt"/>) as one quad over the whole
/// viewport, drawn over the flat clear; without an edge colour, or if the driver refuses the shader,
/// the flat clear stays.
/// </summary>
internal sealed class BackgroundGradient : IDisposable
{
    // Dithered by a pixel's own noise: a dark gradient over a wide window would show 8-bit bands.
    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        uniform vec3 centreColor;
        uniform vec3 edgeColor;
        uniform vec2 centre;
        uniform float reach;
        out vec4 finalColor;
        void main()
        {
            float t = clamp(distance(fragTexCoord, centre) / reach, 0.0, 1.0);
            vec3 c = mix(centreColor, edgeColor, t * t * (3.0 - 2.0 * t));
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(c + (noise - 0.5) / 255.0, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int centreColor, edgeColor, centre, reach;

    public BackgroundGradient()
    {
        shader = LoadShaderFromMemory(null, FRAGMENT);
        if (!IsShaderValid(shader)) return;
        centreColor = GetShaderLocation(shader, "centreColor");
        edgeColor = GetShaderLocation(shader, "edgeColor");
        centre = GetShaderLocation(shader, "centre");
        reach = GetShaderLocation(shader, "reach");
        SetShaderValue(shader, centre, Camera.BACKGROUND_CENTRE, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, reach, Camera.BACKGROUND_REACH, ShaderUniformDataType.Float);
    }

    /// <summary>Over the current viewport in the 3D mode, before anything else is drawn; its matrices are put back and no depth is written.</summary>
    public void Draw(Camera camera)
    {
        if (camera.ClearColorEdge is not Hextrail.Platform.Rendering.Color edge || !IsShaderValid(shader)) return;
        SetShaderValue(shader, centreColor, camera.ClearColor.ToRgb(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, edgeColor, edge.ToRgb(), ShaderUniformDataType.Vec3);

        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        BeginShaderMode(shader);
        // Clip space straight: the quad is the viewport, its texture coordinates the view's fractions.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0f, 0f);
        Corner(1f, 0f);
        Corner(1f, 1f);
        Corner(0f, 1f);
        Rlgl.End();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Corner(float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(u * 2f - 1f, v * 2f - 1f, 0f);
    }

    public void Dispose()
    {
        if (IsShaderValid(shader)) UnloadShader(shader);
    }
}

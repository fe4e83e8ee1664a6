namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Hextrail.Platform.Rendering.Camera;

/// <summary>
/// The camera's background gradient (<see cref="Camera.BackgroundAt"/>) over the whole viewport, on
/// top of the flat clear: a grid of quads coloured at their corners, so a pixel costs no more than a
/// dither. Without an edge colour, or if the driver refuses the shader, the flat clear stays.
/// </summary>
internal sealed class BackgroundGradient : IDisposable
{
    private const int COLUMNS = 16;
    private const int ROWS = 9;

    // Dithered by a pixel's own noise: a dark gradient over a wide window would show 8-bit bands.
    private const string FRAGMENT = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(fragColor.rgb + (noise - 0.5) / 255.0, 1.0);
        }
        """;

    private readonly Shader shader = LoadShaderFromMemory(null, FRAGMENT);
    private readonly Raylib_cs.Color[,] corners = new Raylib_cs.Color[COLUMNS + 1, ROWS + 1];

    /// <summary>Over the current viewport in the 3D mode, before anything else is drawn; its matrices are put back and no depth is written.</summary>
    public void Draw(Camera camera)
    {
        if (camera.ClearColorEdge == null || !IsShaderValid(shader)) return;
        for (int i = 0; i <= COLUMNS; i++)
            for (int j = 0; j <= ROWS; j++)
                corners[i, j] = camera.BackgroundAt(new Vec2(i / (float)COLUMNS, j / (float)ROWS)).ToRaylib();

        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        BeginShaderMode(shader);
        Rlgl.CheckRenderBatchLimit(4 * COLUMNS * ROWS);
        // Clip space straight: the grid spans the viewport, (0, 0) at its bottom-left as BackgroundAt has it.
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < COLUMNS; i++)
            for (int j = 0; j < ROWS; j++)
            {
                Corner(i, j);
                Corner(i + 1, j);
                Corner(i + 1, j + 1);
                Corner(i, j + 1);
            }
        Rlgl.End();
        EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private void Corner(int i, int j)
    {
        var c = corners[i, j];
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(i * 2f / COLUMNS - 1f, j * 2f / ROWS - 1f, 0f);
    }

    public void Dispose()
    {
        if (IsShaderValid(shader)) UnloadShader(shader);
    }
}

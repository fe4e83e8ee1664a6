namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;

/// <summary>
/// The camera's matrices as the graphics library wants them. The world is left-handed and the
/// library right-handed, so the view mirrors z: this is the one place the two meet. The image is
/// the camera's own, so the meshes' clockwise front faces reach the screen clockwise, which the
/// library counts as back faces: the world pass culls its "front" faces instead. All matrices are
/// System.Numerics row-vector matrices (point * M); the library takes them transposed.
/// </summary>
internal static class WorldMatrices
{
    private static readonly Matrix4x4 MIRROR_Z = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to the library's right-handed eye space (looking along -z).</summary>
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * MIRROR_Z;

    /// <summary>Right-handed perspective onto clip space with depth -1 (near) to 1 (far), as OpenGL has it.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float near = camera.NearClip, far = camera.FarClip;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}

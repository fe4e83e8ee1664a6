namespace Hextrail.Platform.Scenes;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y (q = qy * qx * qz); each angle read back lies in [0, 360).
/// </summary>
public static class Euler
{
    private const float DEG = 180f / MathF.PI;

    public static Quat ToQuaternion(Vec3 degrees)
    {
        var r = degrees / DEG;
        return Quat.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
    }

    public static Vec3 FromQuaternion(Quat q)
    {
        q = Quat.Normalize(q);
        // Rotation matrix rows of R = Ry * Rx * Rz; sin(x) = -m[1][2].
        float m12 = 2f * (q.Y * q.Z - q.W * q.X);
        float sinX = Math.Clamp(-m12, -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(sinX);
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: fold the whole turn into y.
            x = sinX > 0 ? MathF.PI / 2 : -MathF.PI / 2;
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        return new Vec3(Wrap(x * DEG), Wrap(y * DEG), Wrap(z * DEG));
    }

    /// <summary>Brings an angle into [0, 360), snapping values within rounding noise of 360 to 0.</summary>
    public static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        if (w < 0) w += 360f;
        if (w >= 359.9999f) w = 0f;
        return w;
    }
}

namespace Corvelle.Engine;

/// <summary>The small sums that games do all day and <see cref="MathF"/> lacks.</summary>
public static class MathEx
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends from a to b, stopping at both ends. <see cref="float.Lerp"/> is the one that runs past them.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where the value lies between a and b, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return float.Lerp(a, b, t * t * (3 - 2 * t));
    }

    /// <summary>Wraps a value into 0 up to <paramref name="length"/>, negative ones too.</summary>
    public static float Repeat(float value, float length) => length == 0 ? 0 : value - MathF.Floor(value / length) * length;

    /// <inheritdoc cref="Repeat(float, float)"/>
    public static int Repeat(int value, int length) => length == 0 ? 0 : (value % length + length) % length;

    /// <summary>Runs from 0 to <paramref name="length"/> and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>Equal but for rounding errors.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>The unit vector at an angle, in degrees anticlockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        Vector2 turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The rotation that turns about z, then x, then y, each by the given degrees.</summary>
    public static Quaternion FromAngles(Vector3 degrees)
    {
        Vector3 radians = degrees * DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The reverse of <see cref="FromAngles"/>, each angle from 0 up to 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll are the same turn; all of it is given to yaw.
        bool vertical = MathF.Abs(m.M32) > 0.99999f;
        float yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        float roll = vertical ? 0 : MathF.Atan2(m.M12, m.M22);
        Vector3 degrees = new Vector3(pitch, yaw, roll) * RadiansToDegrees;
        return new Vector3(Repeat(degrees.X, 360f), Repeat(degrees.Y, 360f), Repeat(degrees.Z, 360f));
    }
}

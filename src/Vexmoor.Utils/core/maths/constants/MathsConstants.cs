namespace Vexmoor.Utils.Maths.Constants;

/// <summary>Dot products of unit vectors at common angles.</summary>
public static class MathsConstants
{
    public static readonly float DotProduct0Degrees = 1.0f;

    /// <summary>0.707 as the library has always used it (not the exact cosine of 45 degrees).</summary>
    public static readonly float DotProduct45Degrees = 0.707f;

    public static readonly float DotProduct90Degrees = 0.0f;
}

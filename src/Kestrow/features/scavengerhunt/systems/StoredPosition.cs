/*
 * Mirrors a Vector3 in three floats with explicit JSON names; From and ToVector copy the
 * components one for one, so converting there and back changes nothing.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace ScavengerHunt.Systems;

/// <summary>A world position as stored: {"x", "y", "z"}.</summary>
public sealed class StoredPosition
{
    [JsonPropertyName("x")] public float X;
    [JsonPropertyName("y")] public float Y;
    [JsonPropertyName("z")] public float Z;

    public Vector3 ToVector() => new(X, Y, Z);

    public static StoredPosition From(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };
}

using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

public static class IntExtensions
{
    public static bool IsEven(this int value) => (value & 1) == 0;
    public static bool IsOdd(this int value) => (value & 1) == 1;
    public static bool IsBetween(this int value, int minIncluding, int maxIncluding) => minIncluding <= value && value <= maxIncluding;
    public static bool ToBool(this int value) => value != 0;
    public static TimeSpan ToSeconds(this int value) => TimeSpan.FromSeconds(value);
    public static TimeSpan ToHours(this int value) => TimeSpan.FromHours(value);
    public static Vector2Int ToVector2Int(this int value) => new(value, value);
    public static Vector3Int ToVector3Int(this int value) => new(value, value, value);
    public static Vector2 ToVector2(this int value) => new(value, value);
    public static Vector3 ToVector3(this int value) => new(value, value, value);
    public static Vector2 ToVector2X(this int value, float y) => new(value, y);
    public static Vector2 ToVector2Y(this int value, float x) => new(x, value);
    public static Vector2Int ToVector2IntX(this int value, int y) => new(value, y);
    public static Vector2Int ToVector2IntY(this int value, int x) => new(x, value);

    /// <summary>The absolute value; the most negative value comes back unchanged.</summary>
    public static int Abs(this int value) => value < 0 ? unchecked(-value) : value;

    /// <summary>Spreadsheet-column letters with 0 as A: 25 is Z, 26 is AA, 701 is ZZ; a negative value gives "".</summary>
    public static string ToAlphabeticalId(this int value)
    {
        if (value < 0) return string.Empty;
        var letters = new System.Text.StringBuilder();
        for (var n = (long)value + 1; n > 0; n = (n - 1) / 26) letters.Insert(0, (char)('A' + (n - 1) % 26));
        return letters.ToString();
    }

    /// <summary>Goes 0 up to <paramref name="length"/> and back down; the remainder keeps the sign of t.</summary>
    public static int PingPong(this int t, int length)
    {
        if (length == 0) return 0;
        var a = t % length;
        var q = t / length;
        return q % 2 != 0 ? length - a : a;
    }
}

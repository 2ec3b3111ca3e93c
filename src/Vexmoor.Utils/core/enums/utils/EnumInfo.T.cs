
namespace Vexmoor.Utils.Enums.Utils;

/// <summary>The declared values of enumeration <typeparamref name="T"/>, their count and a random pick, kept per type.</summary>
public abstract class EnumInfo<T> where T : struct, Enum
{
    // Not reproducible by design; pass a seeded generator to Random(random) where a run must repeat.
#pragma warning disable RS0030
    private static readonly Random _defaultRandom = new();
#pragma warning restore RS0030
    private static int _length = -1;
    private static T[]? _values;

    protected EnumInfo()
    {
    }

    /// <summary>Every declared value in ascending order; the same array on every call (treat it as read-only).</summary>
    public static T[] Values => _values ??= Enum.GetValues<T>();

    public static int Length => _length >= 0 ? _length : _length = Values.Length;

    public static T Random(Random random) => Values[random.Next(0, Length)];

    public static T Random() => Random(_defaultRandom);
}

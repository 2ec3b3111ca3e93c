
namespace Vexmoor.Utils.DiscriminatedUnions;

/// <summary>The common text form of a union's held alternative.</summary>
public static class OneOfExtensions
{
    /// <summary>The qualified name of <typeparamref name="T"/>, ": " and the value's text (nothing for an empty reference).</summary>
    public static string FormatValue<T>(T value) => $"{typeof(T).FullName}: {value}";
}

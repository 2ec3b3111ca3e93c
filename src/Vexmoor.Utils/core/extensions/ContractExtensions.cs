namespace Vexmoor.Utils.Extensions;

/// <summary>Argument checks with the library's fixed messages.</summary>
public static class ContractExtensions
{
    /// <summary>Fails with an out-of-range error for the parameter "value" when <paramref name="value"/> is negative.</summary>
    public static void ThrowIfNegative(this int value)
    {
        if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Value can't be negative");
    }
}

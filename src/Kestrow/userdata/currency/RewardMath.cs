using System.Globalization;
using Platform.Logging;

namespace Kestrow.UserData.Currency;

/// <summary>
/// Arithmetic on rewards and balances. Amounts are 32-bit, and remote multipliers may be as large as the type
/// allows: an unchecked product wraps to a negative amount that the wallet refuses, so the player is paid nothing.
/// Every product and sum is taken in 64 bits and saturates at the 32-bit range, with a warning naming it.
/// </summary>
public static class RewardMath
{
    private static readonly Logger Logger = Log.For(nameof(RewardMath));

    /// <summary><paramref name="amount"/> × <paramref name="factor"/>, saturated (a warning says so) where it leaves the 32-bit range.</summary>
    public static int Multiply(int amount, int factor) => Saturate((long)amount * factor, "×", amount, factor);

    /// <summary><paramref name="a"/> + <paramref name="b"/>, saturated (a warning says so) where it leaves the 32-bit range.</summary>
    public static int Add(int a, int b) => Saturate((long)a + b, "+", a, b);

    private static int Saturate(long exact, string operation, int a, int b)
    {
        if (exact is >= int.MinValue and <= int.MaxValue) return (int)exact;
        var saturated = exact > 0 ? int.MaxValue : int.MinValue;
        Logger.Warn(string.Format(CultureInfo.InvariantCulture,
            "{0} {1} {2} = {3} is beyond the 32-bit range of amounts; {4} is used.", a, operation, b, exact, saturated));
        return saturated;
    }
}

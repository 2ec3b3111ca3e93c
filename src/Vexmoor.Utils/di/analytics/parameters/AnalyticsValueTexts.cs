using System.Globalization;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Analytics.Parameters;

/// <summary>The one text form of each value kind, shared by every platform that sends texts.</summary>
public static class AnalyticsValueTexts
{
    public static string Of(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Rounded to two decimals, midpoints to even, in the invariant general format ("0.12", "2.5", "2").</summary>
    public static string Of(float value) => value.Round(2).ToString(CultureInfo.InvariantCulture);

    public static string Of(bool value) => value ? "True" : "False";

    public static string Of(Guid value) => value.ToString("D");
}

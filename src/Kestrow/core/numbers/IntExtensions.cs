namespace Kestrow.Core.Numbers;

/// <summary>Modulo that never goes negative, and interval sequences: every n-th level from level s on.</summary>
public static class IntExtensions
{
    /// <summary>0 when <paramref name="m"/> is 0; else the remainder of x / m moved into [0, |m|) for a positive m.</summary>
    public static int Mod(this int x, int m)
    {
        if (m == 0) return 0;
        var r = x % m;
        return r < 0 ? r + m : r;
    }

    /// <summary>Whether <paramref name="n"/> is one of start, start + interval, …; an interval of 0 makes only start a member.</summary>
    public static bool IsInIntervalSequence(this int n, int start, int interval)
    {
        // Membership is the remainder rule itself, not a non-negative index: with a negative interval (-1 means
        // "every level from start on") the index is negative although every such n is a member.
        var d = n - start;
        if (d < 0) return false;
        return interval == 0 ? d == 0 : d % interval == 0;
    }

    /// <summary>As the three-argument form, and never past <paramref name="end"/> (which itself can be a member).</summary>
    public static bool IsInIntervalSequence(this int n, int start, int end, int interval) =>
        n <= end && IsInIntervalSequence(n, start, interval);

    /// <summary>The position of <paramref name="n"/> in the sequence (0 for start itself), or −1 when it is not a member.</summary>
    public static int GetIndexInIntervalSequence(this int n, int start, int interval)
    {
        var d = n - start;
        if (d < 0) return -1;
        if (interval == 0) return d == 0 ? 0 : -1;
        return d % interval == 0 ? d / interval : -1;
    }

    /// <summary>The default of T for an empty array; else the element at the index clamped into the array.</summary>
    public static T? GetAtIndexClamped<T>(this T[] array, int index) =>
        array.Length == 0 ? default : array[Math.Clamp(index, 0, array.Length - 1)];
}


namespace Vexmoor.Utils.Extensions;

/// <summary>Makes an integer range usable in a for-each loop, counting down when the end lies below the start.</summary>
public static class RangeExtensions
{
    public static RangeEnumerator GetEnumerator(this Range range) => new(range);

    public static RangeEnumerator GetAscendingEnumerator(this Range range) => new(range);
}

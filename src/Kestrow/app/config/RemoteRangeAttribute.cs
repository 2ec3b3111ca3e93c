namespace Kestrow.App.Config;

/// <summary>
/// What a remote number may be, by its meaning (a timer or a count is never negative, a factor is at least one):
/// a remote value outside <see cref="Min"/>..<see cref="Max"/> is refused with a warning naming key, value and range,
/// and the field keeps its value. Without it a number still has to fit its field and, for floats, be finite. On a
/// text it makes the text a list of numbers separated by commas or semicolons, each of which must be in the range.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteRangeAttribute : Attribute
{
    public double Min { get; set; } = double.NegativeInfinity;

    public double Max { get; set; } = double.PositiveInfinity;
}

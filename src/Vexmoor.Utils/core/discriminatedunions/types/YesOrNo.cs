/*
 * Wraps one of two marker types in a named union, with a ready instance for each answer.
 */
using Vexmoor.Utils.SourceGeneration;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.DiscriminatedUnions.Types;

/// <summary>A yes-or-no answer.</summary>
[GenerateOneOf(typeof(Yes), typeof(No))]
public sealed class YesOrNo : BaseOneOf<Yes, No>
{
    public static readonly YesOrNo Yes = new(Utils.Types.Yes.Instance);
    public static readonly YesOrNo No = new(Utils.Types.No.Instance);

    public YesOrNo(Yes first) : base(first) { }
    public YesOrNo(No second) : base(second) { }

    /// <summary>
    /// Allocates a new object at each conversion instead of returning the static field.
    /// </summary>
    public static implicit operator YesOrNo(Yes value) => new(value);
    public static implicit operator YesOrNo(No value) => new(value);
}

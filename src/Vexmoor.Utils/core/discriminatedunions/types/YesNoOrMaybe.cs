/*
 * Wraps one of three marker types in a named union, with a ready instance for each answer.
 */
using Vexmoor.Utils.SourceGeneration;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.DiscriminatedUnions.Types;

/// <summary>A yes, no or maybe answer.</summary>
[GenerateOneOf(typeof(Yes), typeof(No), typeof(Maybe))]
public sealed class YesNoOrMaybe : BaseOneOf<Yes, No, Maybe>
{
    /// <summary>
    /// The type is qualified because a bare Yes in this expression would mean the static field
    /// itself.
    /// </summary>
    public static readonly YesNoOrMaybe Yes = new(Utils.Types.Yes.Instance);
    public static readonly YesNoOrMaybe No = new(Utils.Types.No.Instance);
    public static readonly YesNoOrMaybe Maybe = new(Utils.Types.Maybe.Instance);

    public YesNoOrMaybe(Yes first) : base(first) { }
    public YesNoOrMaybe(No second) : base(second) { }
    public YesNoOrMaybe(Maybe third) : base(third) { }

    /// <summary>
    /// Each conversion makes a new object, so the result is not the same reference as the static
    /// field.
    /// </summary>
    public static implicit operator YesNoOrMaybe(Yes value) => new(value);
    public static implicit operator YesNoOrMaybe(No value) => new(value);
    public static implicit operator YesNoOrMaybe(Maybe value) => new(value);
}

using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.SourceGeneration;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Types
{
    // Markers stand for a fact and carry no data: each has exactly one instance.

    public sealed class All { public static readonly All Instance = new(); private All() { } }
    public sealed class False { public static readonly False Instance = new(); private False() { } }
    public sealed class Maybe { public static readonly Maybe Instance = new(); private Maybe() { } }
    public sealed class No { public static readonly No Instance = new(); private No() { } }
    public sealed class None { public static readonly None Instance = new(); private None() { } }
    public sealed class NotFound { public static readonly NotFound Instance = new(); private NotFound() { } }
    public sealed class Nothing { public static readonly Nothing Instance = new(); private Nothing() { } }
    public sealed class Some { public static readonly Some Instance = new(); private Some() { } }
    public sealed class True { public static readonly True Instance = new(); private True() { } }
    public sealed class Yes { public static readonly Yes Instance = new(); private Yes() { } }

    /// <summary>The error alternative of the library's result unions; its text is its message.</summary>
    public readonly record struct ErrorMessage(string? Message)
    {
        public readonly string? Message = Message;

        public override string? ToString() => Message;
    }
}

namespace Vexmoor.Utils.DiscriminatedUnions.Types
{
    /// <summary>A yes-or-no answer.</summary>
    [GenerateOneOf(typeof(Yes), typeof(No))]
    public sealed class YesOrNo : BaseOneOf<Yes, No>
    {
        public static readonly YesOrNo Yes = new(Utils.Types.Yes.Instance);
        public static readonly YesOrNo No = new(Utils.Types.No.Instance);

        public YesOrNo(Yes first) : base(first) { }
        public YesOrNo(No second) : base(second) { }

        public static implicit operator YesOrNo(Yes value) => new(value);
        public static implicit operator YesOrNo(No value) => new(value);
    }

    /// <summary>A yes, no or maybe answer.</summary>
    [GenerateOneOf(typeof(Yes), typeof(No), typeof(Maybe))]
    public sealed class YesNoOrMaybe : BaseOneOf<Yes, No, Maybe>
    {
        public static readonly YesNoOrMaybe Yes = new(Utils.Types.Yes.Instance);
        public static readonly YesNoOrMaybe No = new(Utils.Types.No.Instance);
        public static readonly YesNoOrMaybe Maybe = new(Utils.Types.Maybe.Instance);

        public YesNoOrMaybe(Yes first) : base(first) { }
        public YesNoOrMaybe(No second) : base(second) { }
        public YesNoOrMaybe(Maybe third) : base(third) { }

        public static implicit operator YesNoOrMaybe(Yes value) => new(value);
        public static implicit operator YesNoOrMaybe(No value) => new(value);
        public static implicit operator YesNoOrMaybe(Maybe value) => new(value);
    }
}

namespace Vexmoor.Utils.SourceGeneration
{
    /// <summary>Names the alternatives of a named union; a declaration marker that nothing reads at run time.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class GenerateOneOfAttribute(params Type[] types) : Attribute
    {
        public IReadOnlyList<Type> Types { get; } = types;
    }

    /// <summary>Marks a GUID-backed identifier; a declaration marker that nothing reads at run time.</summary>
    [AttributeUsage(AttributeTargets.Struct | AttributeTargets.Class)]
    public sealed class GuidIdAttribute : Attribute;
}

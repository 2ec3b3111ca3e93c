using Varnix.CodeGeneration;

namespace Vexmoor.Utils.DiscriminatedUnions;

// The unions of two and three alternatives; the generator writes their members (see UnionAttribute).

/// <summary>A value that holds exactly one of two alternatives.</summary>
[Union]
public partial interface IOneOf<TFirst, TSecond>;

/// <summary>A value that holds exactly one of three alternatives.</summary>
[Union]
public partial interface IOneOf<TFirst, TSecond, TThird>;

/// <summary>A two-way union copied on assignment. A zero-initialised value holds the first alternative's default.</summary>
[Union]
public readonly partial struct OneOf<TFirst, TSecond> : IOneOf<TFirst, TSecond>, IEquatable<OneOf<TFirst, TSecond>>;

/// <summary>A three-way union copied on assignment.</summary>
[Union]
public readonly partial struct OneOf<TFirst, TSecond, TThird> : IOneOf<TFirst, TSecond, TThird>, IEquatable<OneOf<TFirst, TSecond, TThird>>;

/// <summary>A two-way union shared by reference, the base of named unions.</summary>
[Union]
public abstract partial class BaseOneOf<TFirst, TSecond> : IOneOf<TFirst, TSecond>;

/// <summary>A three-way union shared by reference, the base of named unions.</summary>
[Union]
public abstract partial class BaseOneOf<TFirst, TSecond, TThird> : IOneOf<TFirst, TSecond, TThird>;


namespace Vexmoor.Utils.Types;

// Markers stand for a fact and carry no data: each has exactly one instance.

public sealed class All { public static readonly All Instance = new(); private All() { } }

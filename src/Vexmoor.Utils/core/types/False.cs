
/*
 * Provides a data-free marker whose private constructor leaves Instance the sole object.
 */
namespace Vexmoor.Utils.Types;

public sealed class False { public static readonly False Instance = new(); private False() { } }

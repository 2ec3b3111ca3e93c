
/*
 * Provides a data-free marker; the private constructor keeps Instance the sole object.
 */
namespace Vexmoor.Utils.Types;

public sealed class Maybe { public static readonly Maybe Instance = new(); private Maybe() { } }

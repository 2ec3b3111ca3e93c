
/*
 * Provides a data-free marker; the private constructor leaves Instance the sole object.
 */
namespace Vexmoor.Utils.Types;

public sealed class NotFound { public static readonly NotFound Instance = new(); private NotFound() { } }

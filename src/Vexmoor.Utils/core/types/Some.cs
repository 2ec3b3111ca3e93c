
/*
 * Provides a marker object without data; the private constructor keeps Instance the only one.
 */
namespace Vexmoor.Utils.Types;

public sealed class Some { public static readonly Some Instance = new(); private Some() { } }

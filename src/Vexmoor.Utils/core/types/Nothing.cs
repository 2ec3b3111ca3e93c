
/*
 * Provides a data-free marker, its private constructor leaving Instance the sole object.
 */
namespace Vexmoor.Utils.Types;

public sealed class Nothing { public static readonly Nothing Instance = new(); private Nothing() { } }


/*
 * Provides a data-free marker; Instance is its sole object, as the constructor is private.
 */
namespace Vexmoor.Utils.Types;

public sealed class None { public static readonly None Instance = new(); private None() { } }


/*
 * Provides a data-free marker, with Instance its sole object through the private constructor.
 */
namespace Vexmoor.Utils.Types;

public sealed class No { public static readonly No Instance = new(); private No() { } }


/*
 * Supplies a single shared, stateless marker object, since nothing outside can construct another.
 */
namespace Vexmoor.Utils.Types;

public sealed class True { public static readonly True Instance = new(); private True() { } }

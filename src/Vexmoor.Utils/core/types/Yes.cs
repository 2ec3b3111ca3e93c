
/*
 * Offers one shared marker object that carries no data and cannot be constructed elsewhere.
 */
namespace Vexmoor.Utils.Types;

public sealed class Yes { public static readonly Yes Instance = new(); private Yes() { } }

/*
 * Passes the base Entity, so handlers of a typed context must cast.
 */
namespace Varnix;

public delegate void ContextEntityChanged(IContext context, Entity entity);

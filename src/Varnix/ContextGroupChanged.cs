/*
 * Passes the untyped IGroup, so one handler type serves contexts of different entities.
 */
namespace Varnix;

public delegate void ContextGroupChanged(IContext context, IGroup group);

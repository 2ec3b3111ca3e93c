/*
 * Signature for handlers that are given only the entity concerned.
 */
namespace Varnix;

public delegate void EntityEvent(Entity entity);

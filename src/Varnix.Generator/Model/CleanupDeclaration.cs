/*
 * Records whether a cleanup destroys the entity, and its order number.
 */
namespace Varnix.Generator.Model;

internal sealed record CleanupDeclaration(bool DestroysEntity, int Order);

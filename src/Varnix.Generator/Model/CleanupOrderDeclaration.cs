/*
 * Carries an order number for a named context, with optional location.
 */
namespace Varnix.Generator.Model;

internal sealed record CleanupOrderDeclaration(string Context, int Order, LocationInfo? Location);

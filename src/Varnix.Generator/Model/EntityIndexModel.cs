/*
 * Describes an entity index by its context, references and key field.
 */
namespace Varnix.Generator.Model;

internal sealed record EntityIndexModel(
    string Context,
    string Name,
    bool IsPrimary,
    string EntityReference,
    string ComponentReference,
    FieldModel Key);

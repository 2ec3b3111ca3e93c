/*
 * Ties a cleanup's component to its destroy choice and system name.
 */
namespace Varnix.Generator.Model;

internal sealed record CleanupModel(ComponentModel Component, bool DestroysEntity, string SystemName);

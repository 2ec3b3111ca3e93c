namespace Varnix.Generator.Model;

/// <summary>
/// A persisted component's systems: their namespace (the component's) and name stem, and its [Persisted]. A stem that
/// already ends in "System" is the writing system's whole name.
/// </summary>
internal sealed record PersistedModel(string Namespace, string Stem, Persistence.PersistedDeclaration Declaration)
{
    public string SystemName => Stem.EndsWith("System", System.StringComparison.Ordinal) ? Stem : Stem + "UserDataSystem";

    public string LoadedSystemName => Stem + "UserDataLoadedSystem";
}

namespace Varnix.Generator.Model;

/// <summary>A persisted component's systems: their namespace (the component's) and name stem, and its [Persisted].</summary>
internal sealed record PersistedModel(string Namespace, string Stem, Persistence.PersistedDeclaration Declaration)
{
    public string SystemName => Stem + "UserDataSystem";

    public string LoadedSystemName => Stem + "UserDataLoadedSystem";
}

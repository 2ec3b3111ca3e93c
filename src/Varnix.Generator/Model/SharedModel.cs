namespace Varnix.Generator.Model;

/// <summary>Outputs that belong to no single context.</summary>
internal sealed record SharedModel(
    EquatableArray<GeneratedComponentClass> Wrappers,
    EquatableArray<SharedInterfaceModel> Interfaces,
    EquatableArray<EntityIndexModel> Indices,
    string Namespace = "");

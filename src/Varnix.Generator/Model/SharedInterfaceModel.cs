namespace Varnix.Generator.Model;

/// <summary>The entity interface of a component that belongs to several contexts.</summary>
internal sealed record SharedInterfaceModel(string Name, ComponentModel Component);

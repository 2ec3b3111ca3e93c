namespace Varnix.Generator.Model;

/// <summary>A component field: its name, type, and the parameter names derived from it.</summary>
internal sealed record FieldModel(string Name, string TypeReference, string ParameterName, string ArgumentName);

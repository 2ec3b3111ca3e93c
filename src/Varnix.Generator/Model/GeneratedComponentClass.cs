namespace Varnix.Generator.Model;

/// <summary>A component class the generator writes itself: a wrapper or a listener component.</summary>
internal sealed record GeneratedComponentClass(string ClassName, string FieldTypeReference);

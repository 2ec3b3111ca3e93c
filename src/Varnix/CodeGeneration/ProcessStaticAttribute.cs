namespace Varnix.CodeGeneration;

/// <summary>
/// A static partial property whose value is process-wide state: the generator implements it over a
/// <c>Platform.Core.ProcessStatic&lt;T&gt;</c> named after the property (owner the declaring type), so each isolated
/// scope (the tests' parallel apps) has its own value and a boot returns it to its default. The backing static is
/// <c>{Property}ProcessStatic</c>, for atomic updates through its <c>Box()</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false)]
public sealed class ProcessStaticAttribute : Attribute
{
    /// <summary>The default: a constant of the property's type (the type's default when neither this nor a factory is given).</summary>
    public object? Default { get; set; }

    /// <summary>A static method of the declaring type, without parameters, that makes the default afresh for each scope.</summary>
    public string? Factory { get; set; }

    /// <summary>Each scope starts from a new instance made by the type's parameterless constructor (a list, a table).</summary>
    public bool Fresh { get; set; }
}

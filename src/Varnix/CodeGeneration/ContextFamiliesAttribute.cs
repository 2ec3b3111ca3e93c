namespace Varnix.CodeGeneration;

/// <summary>
/// Declares the contexts of an assembly. The context family generator emits, for each name, the
/// context marker (<c>[App]</c> for "App") and the whole class family of that context.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class ContextFamiliesAttribute : Attribute
{
    public ContextFamiliesAttribute(params string[] contextNames)
    {
        ContextNames = contextNames;
    }

    public string[] ContextNames { get; }

    /// <summary>The context of a component that carries no context marker; none when empty.</summary>
    public string? DefaultContext { get; set; }

    /// <summary>
    /// Contexts whose event systems call each listener on its own: a listener that throws is reported to the
    /// generated <c>{Context}ListenerFailures.Report</c>, which the program implements, and the remaining listeners,
    /// event systems and the frame's cleanup still run. Elsewhere a throwing listener ends the frame's event pass.
    /// </summary>
    public string[]? GuardedListenerContexts { get; set; }

    /// <summary>
    /// The namespace the family is generated in; none when empty. Components declared in this namespace or below it
    /// are named and ordered by their class name alone; those of other namespaces keep the namespace as a prefix.
    /// </summary>
    public string? Namespace { get; set; }
}

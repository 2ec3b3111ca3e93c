namespace Varnix.CodeGeneration;

/// <summary>
/// A static method of one parameter that the named static partial class calls from its generated
/// <c>RegisterAll(parameter)</c>, beside every other method registered in it, by <see cref="Order"/> and then in the
/// order of the methods' full names. A feature so adds its part to a shared registry (its templates, its tile of a
/// list that shows in order) from its own folder, and no central list names it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RegisteredInAttribute : Attribute
{
    public RegisteredInAttribute(Type registry)
    {
        Registry = registry;
    }

    /// <summary>The static partial class whose <c>RegisterAll</c> calls the method.</summary>
    public Type Registry { get; }

    /// <summary>Where the call stands in <c>RegisterAll</c>: lower first; methods of one order by their full names.</summary>
    public int Order { get; set; }
}

namespace Varnix;

/// <summary>The root that holds every context of the program.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}

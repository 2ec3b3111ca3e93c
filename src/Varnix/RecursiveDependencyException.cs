
namespace Varnix;

/// <summary>A cycle in the ordering constraints.</summary>
public class RecursiveDependencyException : Exception
{
    protected RecursiveDependencyException(string message)
        : base(message)
    {
    }
}

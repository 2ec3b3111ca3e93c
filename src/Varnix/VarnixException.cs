namespace Varnix;

/// <summary>Base failure of the framework: a message and a hint telling the caller how to fix it.</summary>
public class VarnixException : Exception
{
    public VarnixException(string message, string? hint)
        : base(hint != null ? message + "\n" + hint : message)
    {
    }
}


namespace Vexmoor.Utils.Types;

/// <summary>The error alternative of the library's result unions; its text is its message.</summary>
public readonly record struct ErrorMessage(string? Message)
{
    public readonly string? Message = Message;

    public override string? ToString() => Message;
}

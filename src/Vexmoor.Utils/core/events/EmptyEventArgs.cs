namespace Vexmoor.Utils.Events;

/// <summary>The empty event-arguments type, whose one shared value is raised by the argument-less raise helpers.</summary>
public sealed class EmptyEventArgs
{
    public static readonly EmptyEventArgs Instance = new();

    private EmptyEventArgs()
    {
    }
}

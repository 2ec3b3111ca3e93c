using NLog;
using NLog.Targets;

namespace Platform.Logging;

/// <summary>
/// The log file target: lines go through a <see cref="SideFile"/>, so a full disk or an unwritable log folder
/// never stops the game and the log rotates at its size limit. The log cannot report its own failure in itself,
/// so that goes to standard error in the log's line format; a warning or a recovery of the file (a hard link replaced,
/// writing working again) goes there and into the log after the line being written.
/// </summary>
public sealed class SideFileTarget : TargetWithLayout
{
    private SideFile? _file;
    private readonly Queue<string> _notes = new();

    public SideFileTarget(string name, string path)
    {
        Name = name;
        FilePath = path;
    }

    public string FilePath { get; }

    protected override void InitializeTarget()
    {
        base.InitializeTarget();
        _file = new SideFile(FilePath, Report);
    }

    private void Report(LogLevel level, string message)
    {
        var line = $"[{level}] {nameof(Log)}: {LogText.Line(message)}";
        Console.Error.WriteLine(line);
        if (level < LogLevel.Error) _notes.Enqueue(line);
    }

    protected override void Write(LogEventInfo logEvent)
    {
        _file?.WriteLine(RenderLogEvent(Layout, logEvent));
        while (_notes.TryDequeue(out var note)) _file?.WriteLine(note);
    }

    protected override void CloseTarget()
    {
        _file?.Dispose();
        _file = null;
        base.CloseTarget();
    }
}

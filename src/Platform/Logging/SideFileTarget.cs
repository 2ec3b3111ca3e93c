using NLog;
using NLog.Targets;

namespace Platform.Logging;

/// <summary>
/// The log file target: lines go through a <see cref="SideFile"/>, so a full disk or an unwritable log folder
/// never stops the game and the log rotates at its size limit. The log cannot report its own failure in itself,
/// so that goes to standard error in the log's line format.
/// </summary>
public sealed class SideFileTarget : TargetWithLayout
{
    private SideFile? _file;

    public SideFileTarget(string name, string path)
    {
        Name = name;
        FilePath = path;
    }

    public string FilePath { get; }

    protected override void InitializeTarget()
    {
        base.InitializeTarget();
        _file = new SideFile(FilePath, (level, message) => Console.Error.WriteLine($"[{level}] {nameof(Log)}: {LogText.Line(message)}"));
    }

    protected override void Write(LogEventInfo logEvent) => _file?.WriteLine(RenderLogEvent(Layout, logEvent));

    protected override void CloseTarget()
    {
        _file?.Dispose();
        _file = null;
        base.CloseTarget();
    }
}


namespace Vexmoor.Utils.Di.Logging;

/// <summary>A value that prints inside a colour tag; in release builds the empty one.</summary>
public readonly struct LoggingStyledValue<TValue>
{
    public static readonly LoggingStyledValue<TValue> EmptyInstance = default;

    private readonly string? _htmlColor;
    private readonly TValue _value;

    private LoggingStyledValue(string htmlColor, TValue value)
    {
        _htmlColor = htmlColor;
        _value = value;
    }

    public static LoggingStyledValue<TValue> New(string htmlColor, TValue value) =>
        VexmoorUtilsApplication.IsDebug ? new LoggingStyledValue<TValue>(htmlColor, value) : EmptyInstance;

    public override string ToString() => LoggingStyleUtils.ColoredLog(_htmlColor, _value);
}

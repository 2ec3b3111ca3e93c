using System.Globalization;
using System.Text;
using Platform.Logging;

namespace Vexmoor.Utils.Di.Logging;

public enum LogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>Where a finished log line goes.</summary>
public interface ILogOutput
{
    void Output(LogType logType, string log);
}

/// <summary>
/// A logger of numbered templates ("{0}", "{1:F2}"). A conditional logger formats and writes only while its
/// condition holds, so release builds pay neither for the formatting nor for turning arguments into text.
/// </summary>
public interface ILogger
{
    void Log(LogType logType, string log);
    void Log<T1>(LogType logType, string log, T1 arg1);
    void Log<T1, T2>(LogType logType, string log, T1 arg1, T2 arg2);
    void Log<T1, T2, T3>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3);
    void Log<T1, T2, T3, T4>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4);
    void Log<T1, T2, T3, T4, T5>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);
    void Log<T1, T2, T3, T4, T5, T6>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6);
    void Log<T1, T2, T3, T4, T5, T6, T7>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7);
    void Log<T1, T2, T3, T4, T5, T6, T7, T8>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8);
    void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9);
    void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10);
    void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11);
}

public class ConditionalLogger(Func<bool> condition, ILogOutput logOutput) : ILogger
{
    private readonly Func<bool> _condition = condition;
    private readonly ILogOutput _logOutput = logOutput;

    public virtual void Log(LogType logType, string log)
    {
        if (_condition()) _logOutput.Output(logType, log);
    }

    public virtual void Log<T1>(LogType logType, string log, T1 arg1) => Write(logType, log, () => [arg1]);
    public virtual void Log<T1, T2>(LogType logType, string log, T1 arg1, T2 arg2) => Write(logType, log, () => [arg1, arg2]);
    public virtual void Log<T1, T2, T3>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3) => Write(logType, log, () => [arg1, arg2, arg3]);
    public virtual void Log<T1, T2, T3, T4>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4]);
    public virtual void Log<T1, T2, T3, T4, T5>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5]);
    public virtual void Log<T1, T2, T3, T4, T5, T6>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6]);
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6, arg7]);
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8]);
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9]);
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10]);
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11) =>
        Write(logType, log, () => [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11]);

    private void Write(LogType logType, string log, Func<object?[]> arguments)
    {
        if (_condition()) _logOutput.Output(logType, string.Format(CultureInfo.CurrentCulture, log, arguments()));
    }
}

/// <summary>Writes to the standard output in debug builds only.</summary>
public sealed class DebugOnlyConsoleLogger() : ConditionalLogger(Condition, ConsoleLogOutput.Instance)
{
    private static readonly Func<bool> Condition = () => VexmoorUtilsApplication.IsDebug;
}

/// <summary>The library's diagnostics logger: the engine's log, in debug builds only.</summary>
public sealed class DebugOnlyEngineLogger() : ConditionalLogger(Condition, EngineLogOutput.Instance)
{
    private static readonly Func<bool> Condition = () => VexmoorUtilsApplication.IsDebug;

    public static readonly DebugOnlyEngineLogger Instance = new();
}

public sealed class ConsoleLogOutput : ILogOutput
{
    public static readonly ConsoleLogOutput Instance = new();

    public void Output(LogType logType, string log) => Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", logType, log));
}

public sealed class NopLogOutput : ILogOutput
{
    public static readonly NopLogOutput Instance = new();

    public void Output(LogType logType, string log) { }
}

/// <summary>Info, warnings and errors to the engine's log; other levels are dropped.</summary>
public sealed class EngineLogOutput : ILogOutput
{
    public static readonly EngineLogOutput Instance = new();

    public void Output(LogType logType, string log)
    {
        switch (logType)
        {
            case LogType.Info: EngineLog.Info(log); break;
            case LogType.Warning: EngineLog.Warning(log); break;
            case LogType.Error: EngineLog.Error(log); break;
        }
    }
}

/// <summary>An object that writes itself into a log builder.</summary>
public interface ILoggable
{
    void Log(ILogBuilder logBuilder);
}

public interface ILogBuilder
{
    ILogBuilder AppendLine(string line);
    ILogBuilder Append(ILoggable loggable);
    ILogBuilder AppendWithIndentation(ILoggable loggable);
    ILogBuilder AppendWithNameAndIndentation(string name, ILoggable loggable);
    ILogBuilder IncreaseIndentation();
    ILogBuilder DecreaseIndentation();
}

/// <summary>Indented multi-line dumps of objects, four spaces a level.</summary>
public sealed class LogBuilder : ILogBuilder
{
    private const int indentationMultiplier = 4;
    private readonly StringBuilder _stringBuilder = new();
    private int _indentation;

    public static string FromLoggable(ILoggable loggable) => new LogBuilder().Append(loggable).ToString()!;

    public override string ToString() => _stringBuilder.ToString();

    public ILogBuilder AppendLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        _stringBuilder.Append(' ', _indentation).Append(line).Append('\n');
        return this;
    }

    public ILogBuilder Append(ILoggable loggable)
    {
        loggable.Log(this);
        return this;
    }

    public ILogBuilder AppendWithIndentation(ILoggable loggable) => IncreaseIndentation().Append(loggable).DecreaseIndentation();

    public ILogBuilder AppendWithNameAndIndentation(string name, ILoggable loggable) => AppendLine(name).AppendWithIndentation(loggable);

    public ILogBuilder IncreaseIndentation()
    {
        _indentation += indentationMultiplier;
        return this;
    }

    public ILogBuilder DecreaseIndentation()
    {
        _indentation = Math.Max(0, _indentation - indentationMultiplier);
        return this;
    }
}

public static class LoggingStyleConstants
{
    public const string ValueDark = "#CC84FD";
    public const string ValueLight = "#9F21F5";
    public const string VariableDark = "#75F791";
    public const string VariableLight = "#12D63C";

    public static string ValueColor => VexmoorUtilsApplication.IsUsingEditorProSkin ? ValueDark : ValueLight;
    public static string VariableColor => VexmoorUtilsApplication.IsUsingEditorProSkin ? VariableDark : VariableLight;
}

public static class LoggingStyleUtils
{
    public static string ColoredLog<T>(string? htmlColor, T toLog) => string.Format(CultureInfo.CurrentCulture, "<color={0}>{1}</color>", htmlColor, toLog);
}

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

/*
 * Puts a condition in front of an ILogOutput, so log calls can stay in the code and cost little
 * while logging is off. Each Log overload asks the condition first. If it holds, the plain
 * overload hands its text straight to the output, while the generic ones collect their arguments
 * in an array and go through Write, which fills in the template. Subclasses such as
 * DebugOnlyEngineLogger supply just the condition and the output.
 */
using System.Globalization;

namespace Vexmoor.Utils.Di.Logging;

/// <summary>
/// Writes only while its condition holds, asked on every call; the arguments are turned into text only then, so a
/// logger whose condition is false costs neither formatting nor boxing.
/// </summary>
public class ConditionalLogger(Func<bool> condition, ILogOutput logOutput) : ILogger
{
    /// <summary>
    /// Kept as a delegate rather than a bool, so a condition that changes during the run takes
    /// effect at the next call.
    /// </summary>
    private readonly Func<bool> _condition = condition;
    private readonly ILogOutput _logOutput = logOutput;

    /// <summary>
    /// The text is not formatted here, so braces in it are printed as they stand.
    /// </summary>
    public virtual void Log(LogType logType, string log)
    {
        if (_condition()) _logOutput.Output(logType, log);
    }

    public virtual void Log<T1>(LogType logType, string log, T1 arg1)
    {
        // The array is built after the check, so value types are boxed only for a line that is
        // written. An argument that is itself an array stays one element and fills {0} alone.
        if (_condition()) Write(logType, log, [arg1]);
    }

    public virtual void Log<T1, T2>(LogType logType, string log, T1 arg1, T2 arg2)
    {
        if (_condition()) Write(logType, log, [arg1, arg2]);
    }

    public virtual void Log<T1, T2, T3>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3]);
    }

    public virtual void Log<T1, T2, T3, T4>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4]);
    }

    public virtual void Log<T1, T2, T3, T4, T5>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5]);
    }

    public virtual void Log<T1, T2, T3, T4, T5, T6>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6]);
    }

    public virtual void Log<T1, T2, T3, T4, T5, T6, T7>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6, arg7]);
    }

    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8]);
    }

    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9]);
    }

    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10]);
    }

    /// <summary>
    /// The widest overload: its template can use {0} to {10}.
    /// </summary>
    public virtual void Log<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(LogType logType, string log, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11)
    {
        if (_condition()) Write(logType, log, [arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11]);
    }

    /// <summary>
    /// Numbers and dates follow the current culture, so 1.5 may appear as 1,5. A placeholder with
    /// no argument, such as {2} with two arguments, makes string.Format throw, which shows up only
    /// while the condition holds.
    /// </summary>
    private void Write(LogType logType, string log, object?[] arguments) =>
        _logOutput.Output(logType, string.Format(CultureInfo.CurrentCulture, log, arguments));
}

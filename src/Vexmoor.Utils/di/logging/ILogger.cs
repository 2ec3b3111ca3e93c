
namespace Vexmoor.Utils.Di.Logging;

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

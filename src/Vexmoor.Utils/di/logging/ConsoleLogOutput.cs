/*
 * Writes each line to standard output with its level in front, for example "[Warning] text".
 */
using System.Globalization;

namespace Vexmoor.Utils.Di.Logging;

public sealed class ConsoleLogOutput : ILogOutput
{
    public static readonly ConsoleLogOutput Instance = new();

    public void Output(LogType logType, string log) => Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", logType, log));
}

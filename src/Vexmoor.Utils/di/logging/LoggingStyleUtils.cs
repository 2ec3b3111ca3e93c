/*
 * Wraps a value's current-culture text in a colour tag; a null colour or value becomes empty text.
 */
using System.Globalization;

namespace Vexmoor.Utils.Di.Logging;

public static class LoggingStyleUtils
{
    public static string ColoredLog<T>(string? htmlColor, T toLog) => string.Format(CultureInfo.CurrentCulture, "<color={0}>{1}</color>", htmlColor, toLog);
}

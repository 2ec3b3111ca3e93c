/*
 * Builds the log text for both console use cases: the first line, then one line per parameter in
 * list order. An int named level with value 3 gives "- level: 3"; an empty list leaves just the
 * first line and its newline.
 */
using System.Globalization;
using System.Text;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Platforms;

internal static class ConsoleText
{
    public static string Of(string firstLine, IReadOnlyList<IAnalyticsParameter> parameters)
    {
        var text = new StringBuilder().Append(firstLine).Append('\n');
        foreach (var parameter in parameters)
            text.Append(string.Format(CultureInfo.CurrentCulture, "- {0}: {1}", parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter))).Append('\n');
        return text.ToString();
    }
}

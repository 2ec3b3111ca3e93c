/*
 * Turns a parameter into text by double dispatch: Execute passes this visitor to Accept, which
 * calls back the Visit overload for the concrete type. Nothing.Instance fills the data slot, since
 * no extra input is needed.
 */
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Analytics.Visitors;

/// <summary>The value text of a parameter: what the console, user properties and callback parameters show.</summary>
public sealed class GetParameterStringConsoleLogUseCase : IAnalyticsParameterVisitor<Nothing, string>
{
    public static readonly GetParameterStringConsoleLogUseCase Instance = new();

    public string Execute(IAnalyticsParameter parameter) => parameter.Accept(this, Nothing.Instance);

    /// <summary>
    /// A null value comes back as null, which ConsoleText prints as an empty text.
    /// </summary>
    public string Visit(StringAnalyticsParameter parameter, Nothing data) => parameter.Value;
    /// <summary>
    /// Follows the current culture, while the float text below is culture-invariant.
    /// </summary>
    public string Visit(IntAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
    public string Visit(FloatAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
    public string Visit(BoolAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
    public string Visit(GuidAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
}

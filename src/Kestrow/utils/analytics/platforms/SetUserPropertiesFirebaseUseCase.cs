/*
 * Sets each parameter of a pack as a Firebase user property. Execute sends every parameter through
 * the visitor, and all the Visit overloads end in Set, which turns the value into text whatever
 * its type.
 */
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SetUserPropertiesFirebaseUseCase : IAnalyticsParameterVisitor<Nothing, Nothing>
{
    public static readonly SetUserPropertiesFirebaseUseCase Instance = new();

    public void Execute(IReadOnlyList<IAnalyticsParameter> parameters)
    {
        // An empty list sets nothing.
        foreach (var parameter in parameters) parameter.Accept(this, Nothing.Instance);
    }

    public Nothing Visit(StringAnalyticsParameter parameter, Nothing data) => Set(parameter);
    public Nothing Visit(IntAnalyticsParameter parameter, Nothing data) => Set(parameter);
    public Nothing Visit(FloatAnalyticsParameter parameter, Nothing data) => Set(parameter);
    public Nothing Visit(BoolAnalyticsParameter parameter, Nothing data) => Set(parameter);
    public Nothing Visit(GuidAnalyticsParameter parameter, Nothing data) => Set(parameter);

    private static Nothing Set(IAnalyticsParameter parameter)
    {
        // The facade is looked up for each property, so while it is not up a pack of three gives
        // three warnings, each naming the property that was dropped.
        TrackingFacade.Get("user property " + parameter.Name)?.SetFirebaseUserProperty(parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter));
        return Nothing.Instance;
    }
}

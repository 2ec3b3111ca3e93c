/*
 * Declares one Visit overload per parameter type, with TData as extra input and TResult as output.
 * A new parameter type needs an overload here and in each visitor.
 */
using Vexmoor.Utils.Analytics.Parameters;

namespace Vexmoor.Utils.Analytics.Visitors;

public interface IAnalyticsParameterVisitor<in TData, out TResult>
{
    TResult Visit(StringAnalyticsParameter parameter, TData data);
    TResult Visit(IntAnalyticsParameter parameter, TData data);
    TResult Visit(FloatAnalyticsParameter parameter, TData data);
    TResult Visit(BoolAnalyticsParameter parameter, TData data);
    TResult Visit(GuidAnalyticsParameter parameter, TData data);
}

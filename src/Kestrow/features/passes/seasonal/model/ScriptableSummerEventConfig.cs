
/*
 * Supplies the prefix from which the inherited Update builds keys such as SummerEvent_StartDate;
 * the run's duration stays as shipped.
 */
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Summer event pass ("SummerEventConfig").</summary>
public sealed class ScriptableSummerEventConfig : SeasonalPassConfig<SummerEventThemeConfiguration>, ISummerEventConfig
{
    protected override string RemotePrefix => "SummerEvent";
}

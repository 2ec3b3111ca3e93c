
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter event pass ("EasterEventConfig"); the only one whose run's length is remote.</summary>
public sealed class ScriptableEasterEventConfig : SeasonalPassConfig<EasterEventThemeConfiguration>, IEasterEventConfig
{
    protected override string RemotePrefix => "EasterEvent";

    protected override bool RemoteDuration => true;
}

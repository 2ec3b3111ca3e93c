
namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>Lets a view name its pass by a configuration object.</summary>
public sealed class BattlePassConfigReference(object? battlePassConfig)
{
    private readonly object? _battlePassConfig = battlePassConfig;

    public IBattlePassConfig? BattlePassConfig => _battlePassConfig as IBattlePassConfig;

    public string? BattlePassId => BattlePassConfig?.BattlePassSettingsConfiguration.EventId;
}

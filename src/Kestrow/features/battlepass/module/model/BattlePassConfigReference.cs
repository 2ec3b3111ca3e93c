namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>Names a pass for a view by its configuration asset.</summary>
public sealed class BattlePassConfigReference
{
    public object? _battlePassConfig;

    /// <summary>The referenced asset as a pass configuration, or nothing when it is not one.</summary>
    public IBattlePassConfig? BattlePassConfig => _battlePassConfig as IBattlePassConfig;

    /// <summary>The pass's event id, or nothing when the reference names no pass configuration.</summary>
    public string? BattlePassId => BattlePassConfig?.BattlePassSettingsConfiguration.EventId;
}

using Kestrow.App.Config;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>
/// Hosts the event levels for trying them out: the game ships without them, and only the remote value
/// "EventLevels_Enabled" set to true puts the shipped event configuration and reward table on the Config context,
/// which the feature's systems, the menu entry and the screens need, and places the event HUD in the game canvas
/// (it shows itself only during event levels). Without it they all stay idle.
/// </summary>
public sealed class EventLevelsHostSystem(Contexts contexts) : IInitializeSystem
{
    public const string SwitchKey = "EventLevels_Enabled";
    public const string ConfigName = "Kestrow EventLevelsConfig";

    private static readonly Logger Logger = Log.For(nameof(EventLevelsHostSystem));

    /// <summary>The rank entries: gold a car, silver a trail, bronze an environment.</summary>
    public static readonly EventLevelsRewardConfig[] Rewards = [Entry(SkinType.Car), Entry(SkinType.Trail), Entry(SkinType.Environment)];

    public static EventLevelsRewardConfig Entry(string skinType) => new EventLevelsRewardConfig<StringEnum> { Type = new StringEnum { Value = skinType } };

    public static bool IsSwitchedOn(Contexts contexts) =>
        contexts.config.hasRemoteConfigValues && contexts.config.remoteConfigValues.Value.TryGetValue(SwitchKey, out var value) && value.BooleanValue;

    public void Initialize()
    {
        if (!IsSwitchedOn(contexts)) return;
        Logger.Info("Event levels are switched on for this session.");
        contexts.config.ReplaceEventLevelsConfig(ShippedConfigs.LoadOrDefault<PrefabEventLevelsConfig>(ConfigName, Logger));
        contexts.config.ReplaceEventLevelsRewardConfig(new RewardTable());
        if (ViewTemplates.IsShipped(EventLevelTemplates.GameUi)) contexts.game.CreateGameCanvasView(EventLevelTemplates.GameUi, false);
    }

    private sealed class RewardTable : IEventLevelsRewardConfig
    {
        public EventLevelsRewardConfig[] GetRewards() => Rewards;
    }
}

using Kestrow.App.Config;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Views;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Puts the shipped idle configuration "Kestrow IdleConfig" on the Config context before any other idle system starts.</summary>
public sealed class InitializeIdleFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow IdleConfig";

    private static readonly Logger Logger = Log.For(nameof(InitializeIdleFeatureSystem));

    public void Initialize()
    {
        contexts.config.ReplaceIdleConfig(ShippedConfigs.LoadOrDefault<PrefabIdleConfig>(ConfigName, Logger));
        if (Platform.Core.GameHost.Current is { } host) IdleTemplates.Register(host.Templates);
    }
}

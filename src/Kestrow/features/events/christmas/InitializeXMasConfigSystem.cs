using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.Events.Christmas.Model;
using Platform.Logging;
using Varnix;

namespace XMas;

/// <summary>Puts the configuration "XMasEventConfig" on the Config context; its remote switch is read as it is added.</summary>
public sealed class InitializeXMasConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "XMasEventConfig";

    private static readonly Logger Logger = Log.For("XMas." + nameof(InitializeXMasConfigSystem));

    public void Initialize() => contexts.config.ReplaceXMasEventConfig(ShippedConfigs.LoadOrDefault<ScriptableXMasEventConfig>(ConfigName, Logger));
}

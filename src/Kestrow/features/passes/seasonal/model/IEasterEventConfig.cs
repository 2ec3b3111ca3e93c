using Kestrow.App.Config;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter event pass; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("EasterEventConfig"), ShippedConfig("EasterEventConfig", Order = 420, LoadedBy = typeof(BattlePassFeature))]
public interface IEasterEventConfig : IBattlePassConfig, IRemoteConfig
{
}

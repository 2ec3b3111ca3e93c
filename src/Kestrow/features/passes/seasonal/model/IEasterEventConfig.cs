using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter event pass; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("EasterEventConfig")]
public interface IEasterEventConfig : IBattlePassConfig, IRemoteConfig
{
}

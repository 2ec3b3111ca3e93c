using Kestrow.Features.BattlePass.Module;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Seasonal;

/// <summary>The Easter event pass; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("EasterEventConfig")]
public interface IEasterEventConfig : IBattlePassConfig, IRemoteConfig
{
}

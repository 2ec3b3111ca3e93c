#nullable disable
using Kestrow.App;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Ecs.Config;

/// <summary>The asset catalogs of every feature; put there by the loading sequence.</summary>
[Config, Unique]
public sealed class AddressableAssetsCatalogComponent : IComponent
{
    public AddressableAssetsCatalogCollection Value;
}

/// <summary>The chest views' configuration asset.</summary>
[Config, Unique]
public sealed class ChestViewConfigComponent : IComponent
{
    public ChestViewConfig Value;
}

/// <summary>Marks a configuration that refreshes itself from remote values after every fetch.</summary>
[Config]
public sealed class IRemoteConfigComponent : IComponent
{
    public IRemoteConfig Value;
}

/// <summary>The last fetched remote-configuration values by key; replaced after every fetch.</summary>
[Config, Unique]
public sealed class RemoteConfigValuesComponent : IComponent
{
    public Dictionary<string, ConfigValue> Value;
}

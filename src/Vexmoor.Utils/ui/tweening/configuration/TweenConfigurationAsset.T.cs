using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>A reusable configuration kept as data: exactly one configuration, shared by whoever names the asset.</summary>
public abstract class TweenConfigurationAsset<T>(T configuration) where T : class
{
    [NoFoldout(false)]
    private readonly T _configuration = configuration;

    public T Configuration => _configuration;
}

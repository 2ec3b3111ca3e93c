using Kestrow.Levels.Flow.Views;

namespace Kestrow.Views.AssetCatalog;

/// <summary>The effect played over the camera view when a level is complete.</summary>
public sealed class LevelAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference LevelCompleteParticlesRef = new(LevelCompleteParticlesView.TemplateName);
}

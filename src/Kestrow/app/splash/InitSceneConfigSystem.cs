using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Varnix;

namespace Kestrow.App.Splash;

/// <summary>Puts the scene configuration from the asset catalogs on the Config context; tear-down releases it.</summary>
public sealed class InitSceneConfigSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private AssetHandle<ScriptableSceneConfig>? _operationHandle;

    public void Initialize()
    {
        var reference = Assets.GetCatalogCollection(contexts).Configs.SceneConfigRef
            ?? throw new InvalidOperationException("The asset catalogs name no scene configuration.");
        var config = Assets.LoadAssetReference(reference, out _operationHandle);
        contexts.config.SetSceneConfig(config);
    }

    public void TearDown() => _operationHandle?.Release();
}

using Kestrow.Views.Splash;
using Platform.Scene;

namespace Kestrow.App.Bootstrap;

/// <summary>What the bootstrap hands the start-up sequence: the asset catalogs and the two start-up screens.</summary>
public readonly record struct AppData(
    AddressableAssetsCatalogCollection AddressableAssetsCatalogCollection,
    SceneObject? FirstLoadingScreenObject,
    SplashScreenView? SplashScreenView);

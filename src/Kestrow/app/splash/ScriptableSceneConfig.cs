namespace Kestrow.App.Splash;

/// <summary>The scene configuration asset: the build indices [start, end) preloaded at start-up.</summary>
public sealed partial class ScriptableSceneConfig
{
}

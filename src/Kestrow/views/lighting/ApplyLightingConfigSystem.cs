using Kestrow.Levels.Service.Model;
using Platform.Core;
using Platform.World;
using Varnix;

namespace Kestrow.Views.Lighting;

/// <summary>
/// Applies the lighting configuration each time it is set or replaced: the previous directional light entity goes,
/// a new one asks for the active game's light object ("{game} Directional Light") when the configuration uses one,
/// and the ambient light and fog go to the world's render settings.
/// </summary>
/// <param name="target">The render settings to write; the running host's world settings when none.</param>
public sealed class ApplyLightingConfigSystem(Contexts contexts, RenderSettings? target = null) : ReactiveSystem<ConfigEntity>(contexts.config)
{
    public const string DirectionalLightSuffix = " Directional Light";

    protected override ICollector<ConfigEntity> GetTrigger(IContext<ConfigEntity> context) => context.CreateCollector(ConfigMatcher.LightingConfig);

    protected override void Execute(List<ConfigEntity> entities)
    {
        var config = contexts.config.lighting;
        ReplaceDirectionalLight(config.UseDirectionalLight);
        if ((target ?? HostSettings()) is not { } settings) return;
        settings.AmbientLight = config.AmbientColor;
        settings.Fog = config.Fog;
        settings.FogColor = config.FogColor;
        settings.FogMode = config.FogMode;
        settings.FogDensity = config.Density;
        settings.FogStartDistance = config.FogStart;
        settings.FogEndDistance = config.FogEnd;
    }

    private void ReplaceDirectionalLight(bool useDirectionalLight)
    {
        var game = contexts.game;
        if (game.directionalLightEntity is { } previous)
        {
            previous.isDestroyed = true;
            previous.isDirectionalLight = false;
        }
        if (!useDirectionalLight) return;
        var light = game.CreateEntity();
        light.isDirectionalLight = true;
        light.AddAssetString(LevelService.GameName + DirectionalLightSuffix, true);
    }

    private static RenderSettings? HostSettings() => GameHost.Current is { } host ? WorldModule.For(host).Render : null;
}

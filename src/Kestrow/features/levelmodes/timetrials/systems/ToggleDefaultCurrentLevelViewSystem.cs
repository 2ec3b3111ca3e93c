using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Platform.Core;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>
/// Would show the scene's level caption only during main-track levels. No system list holds it: the caption keeps
/// its own rules.
/// </summary>
public sealed class ToggleDefaultCurrentLevelViewSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        if (GameHost.Current is not { } host) return;
        var normal = contexts.game.hasLevelType && contexts.game.levelType.Value == LevelService.Normal;
        foreach (var scene in host.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var view in root.GetComponentsInChildren<CurrentLevelView>(true))
                    view.SceneObject.SetActive(normal);
    }
}

using Kestrow.App.Features;
using Varnix;

namespace Kestrow.App.GameSwitcher;

/// <summary>
/// Creates one App entity per hosted game and, once the app is initialised, asks for the switch to the only
/// game; with none or several games it sets <c>isGameReady</c> and asks for nothing.
/// </summary>
public sealed class InitializeGameSwitcherSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    private IGame[] _games = [];

    public void Initialize()
    {
        GameSwitcherService.Instance = new GameSwitcherService(contexts);
        _games = FeatureService.Instance.GetGames().ToArray();
        foreach (var game in _games) contexts.app.CreateEntity().AddGame(game.Name, game);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AppInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (_games.Length == 1)
            contexts.app.CreateEntity().AddRequestGameSwitch(_games[0].Name);
        else
            contexts.app.isGameReady = true;
    }
}

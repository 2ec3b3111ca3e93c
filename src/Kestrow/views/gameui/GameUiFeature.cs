using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>
/// The blocker sets: the splash-screen blockers, the game-UI blockers, the default game-UI blockers, and the
/// blocker that open counted modals hold on the game UI.
/// </summary>
public sealed class GameUiFeature : Feature
{
    public GameUiFeature(Contexts contexts)
    {
        Add(new InitSplashScreenBlockersSystem(contexts));
        Add(new InitGameUiBlockersSystem(contexts));
        Add(new DefaultGameUiBlockersSystem(contexts));
        Add(new GameUiModalStackBlockerSystem(contexts));
    }
}

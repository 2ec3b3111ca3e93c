using Varnix;

/// <summary>Folder of the splash-screen and game-UI blockers.</summary>
public sealed class GameUiFeature : Feature
{
    public GameUiFeature(Contexts contexts)
    {
        Add(new InitSplashScreenBlockersSystem(contexts));
    }
}

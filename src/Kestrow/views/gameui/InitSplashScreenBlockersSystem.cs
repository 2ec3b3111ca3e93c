using Kestrow.App;
using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>Creates the App's empty set of splash-screen blockers at initialisation, before any start-up popup can use it.</summary>
public sealed class InitSplashScreenBlockersSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitSplashScreenBlockersSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.app.SetSplashScreenBlockers(new HashSet<SplashScreenBlockerReason>());
}

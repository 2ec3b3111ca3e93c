using Kestrow.App;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Marks when the current foreground stretch began: at set-up and at each return from the background.</summary>
[FilterLacks(nameof(AppMatcher.AppPaused))]
public sealed class UpdateSessionDateTimeSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnReturnFromBackground(contexts)), IInitializeSystem
{
    public void Initialize()
    {
        if (Enabled) Run();
    }

    protected override void Run() => Contexts.app.ReplaceSessionDateTime(TimeService.Instance.Now);
}

using Kestrow.App;
using Kestrow.App.Time;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.CrossPromo;

/// <summary>
/// Builds the pacing service at initialisation and opens the popup at a session start when the pacing allows, no
/// loading indicator is up and it is not open already. Without creatives there is nothing to promote, so it opens
/// nothing.
/// </summary>
public sealed class OpenCrossPromoSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(OpenCrossPromoSystem));

    private readonly Contexts _contexts;

    public OpenCrossPromoSystem(Contexts contexts) : base(contexts.app) => _contexts = contexts;

    public void Initialize()
    {
        var app = _contexts.app;
        CrossPromoService.Instance = new CrossPromoService(_contexts, _contexts.config.app, new GameClockTimeProvider(), new EnginePlayerPrefs(),
            app.hasAppInstall ? app.appInstall.Value : TimeService.Instance.UtcNow);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override bool Filter(AppEntity entity) =>
        CrossPromoService.Instance is { } service && !_contexts.app.isAsyncLoading && !_contexts.app.isShowingCrossPromo && HasCreatives() && service.ShouldShow();

    protected override void Execute(List<AppEntity> entities) => CrossPromoService.Instance?.Open();

    private bool HasCreatives()
    {
        if (_contexts.config.app.CrossPromoCreativesAndroid is { Count: > 0 }) return true;
        Logger.Debug("No cross-promotion creatives are configured; nothing to show.");
        return false;
    }
}

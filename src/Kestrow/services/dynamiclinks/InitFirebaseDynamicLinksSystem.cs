using Kestrow.Services.FirebaseSdk;
using Varnix;

namespace Kestrow.Services.DynamicLinks;

/// <summary>
/// Listens for dynamic links once the game is first ready (a link the app was opened with is held by the SDK until
/// then). The SDK may report a link on a thread of its own, so the handler only queues the App write on the
/// main-thread dispatch queue.
/// </summary>
public sealed class InitFirebaseDynamicLinksSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public InitFirebaseDynamicLinksSystem(Contexts contexts) : base(contexts.app) => _contexts = contexts;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.GameReady.Added());

    protected override void Execute(List<AppEntity> entities) => FirebaseDynamicLinks.DynamicLinkReceived += OnDynamicLink;

    public void OnDynamicLink(object? sender, ReceivedDynamicLinkEventArgs args)
    {
        var url = args.ReceivedDynamicLink.Url;
        if (_contexts.app.hasMainThreadDispatcher) _contexts.app.mainThreadDispatcher.Value.Queue(() => _contexts.app.ReplaceDynamicLink(url));
    }
}

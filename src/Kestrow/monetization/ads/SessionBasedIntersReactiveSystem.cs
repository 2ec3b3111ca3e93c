/*
 * Shared base of the reactive session systems on the app context. A subclass picks one of the two
 * collectors here and puts its work in Run, which is reached only while the configuration is
 * present and enabled.
 */
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>The base of the session systems: each does nothing while the feature is switched off.</summary>
public abstract class SessionBasedIntersReactiveSystem(Contexts contexts, ICollector<AppEntity> collector) : ReactiveSystem<AppEntity>(collector)
{
    protected Contexts Contexts { get; } = contexts;

    protected bool Enabled => Contexts.config.hasSessionBasedIntersConfig && Contexts.config.sessionBasedInters.Enabled;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    /// <summary>
    /// Sealed so that no subclass can bypass the switch. The collected entities are not handed on,
    /// so Run reads its state from the contexts.
    /// </summary>
    protected sealed override void Execute(List<AppEntity> entities)
    {
        if (Enabled) Run();
    }

    protected abstract void Run();

    protected static ICollector<AppEntity> OnReturnFromBackground(Contexts contexts) => contexts.app.CreateCollector(AppMatcher.AppPaused.Removed());

    protected static ICollector<AppEntity> OnSessionNumber(Contexts contexts) => contexts.app.CreateCollector(AppMatcher.SessionNumber);
}

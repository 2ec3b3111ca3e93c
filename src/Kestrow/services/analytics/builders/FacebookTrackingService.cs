/*
 * Gives out builders for Facebook events through one shared instance, created on first use.
 * Initialize hands the blockers to FacebookEventBuilder, where they are static, so StaticReload
 * here drops only the instance; the builder class has its own StaticReload for the rest.
 */
using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking.Facebook;

public sealed partial class FacebookTrackingService : IFacebookTracking
{
    [ProcessStatic] private static partial FacebookTrackingService? _instance { get; set; }

    static FacebookTrackingService() => ProcessState.Register(typeof(FacebookTrackingService), StaticReload);

    public static FacebookTrackingService Instance => _instance ??= new FacebookTrackingService();

    public static void StaticReload() => _instance = null;

    public void Initialize(IReadOnlyList<ITrackingEventBlocker> eventBlockers) => FacebookEventBuilder.InitializeBase(eventBlockers);

    public IFacebookTrackingEventBuilder EventBuilder() => FacebookEventBuilder.Take();

    public IFacebookTrackingEventBuilder EventBuilder(string eventName) => FacebookEventBuilder.Take().SetEventName(eventName);
}

using Kestrow;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Types;
using AppContext = Kestrow.AppContext;

// The utility library's outside analytics platforms, over the game's tracking facade: both go through its consent
// queue, so nothing reaches an SDK before the player's decision or after a refusal. They live in the game's assembly
// beside the facade and the SDKs.

namespace Vexmoor.Utils.Analytics.Platforms
{
    /// <summary>Events with typed parameters, stamped by the facade with their version and running index.</summary>
    public sealed class EventsAnalyticsPlatform(int defaultVersion) : IEventsAnalyticsPlatform
    {
        public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack)
        {
            var version = analyticsPack.TryGetMetadata<EventVersion>(out var metadata) ? metadata.Version : defaultVersion;
            SendParametersEventsUseCase.Instance.Execute(version, eventName, analyticsPack.Parameters);
        }

        public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) => SetUserPropertiesEventsUseCase.Instance.Execute(analyticsPack.Parameters);
    }

    /// <summary>Attribution events named by their token, with the parameters as callback parameters.</summary>
    public sealed class AttributionAnalyticsPlatform : IAttributionAnalyticsPlatform
    {
        public static readonly AttributionAnalyticsPlatform Instance = new();

        public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) => SendParametersAttributionUseCase.Instance.Execute(eventName, analyticsPack.Parameters);

        public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
    }

    internal static class TrackingFacade
    {
        /// <summary>The facade, or a warning and nothing while it is not up yet (the event is dropped, never sent ungated).</summary>
        public static Tracking? Get(string what)
        {
            var tracking = Tracking.Instance;
            if (tracking is null) EngineLog.Warning("Analytics " + what + " dropped: the tracking facade is not up yet");
            return tracking;
        }
    }

    public sealed class SendParametersEventsUseCase : IAnalyticsParameterVisitor<Nothing, Parameter>
    {
        public static readonly SendParametersEventsUseCase Instance = new();

        /// <summary>
        /// Converts into an array of the event's own, which is what keeps a queued event apart from later sends; the
        /// array and the queued action are all an event allocates, and no state is shared between sends.
        /// </summary>
        public void Execute(int version, string eventName, IReadOnlyList<IAnalyticsParameter> parameters)
        {
            var converted = new Parameter[parameters.Count];
            for (var i = 0; i < converted.Length; i++) converted[i] = parameters[i].Accept(this, Nothing.Instance);
            TrackingFacade.Get("event " + eventName)?.Track(t => t.LogFirebaseEvent(version, eventName, converted));
        }

        public Parameter Visit(StringAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value);
        public Parameter Visit(IntAnalyticsParameter parameter, Nothing data) => new(parameter.Name, (long)parameter.Value);
        public Parameter Visit(FloatAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
        public Parameter Visit(BoolAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value ? 1L : 0L);
        public Parameter Visit(GuidAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
    }

    public sealed class SetUserPropertiesEventsUseCase : IAnalyticsParameterVisitor<Nothing, Nothing>
    {
        public static readonly SetUserPropertiesEventsUseCase Instance = new();

        public void Execute(IReadOnlyList<IAnalyticsParameter> parameters)
        {
            foreach (var parameter in parameters) parameter.Accept(this, Nothing.Instance);
        }

        public Nothing Visit(StringAnalyticsParameter parameter, Nothing data) => Set(parameter);
        public Nothing Visit(IntAnalyticsParameter parameter, Nothing data) => Set(parameter);
        public Nothing Visit(FloatAnalyticsParameter parameter, Nothing data) => Set(parameter);
        public Nothing Visit(BoolAnalyticsParameter parameter, Nothing data) => Set(parameter);
        public Nothing Visit(GuidAnalyticsParameter parameter, Nothing data) => Set(parameter);

        private static Nothing Set(IAnalyticsParameter parameter)
        {
            TrackingFacade.Get("user property " + parameter.Name)?.SetFirebaseUserProperty(parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter));
            return Nothing.Instance;
        }
    }

    public sealed class SendParametersAttributionUseCase : IAnalyticsParameterVisitor<AdjustEvent, Nothing>
    {
        public static readonly SendParametersAttributionUseCase Instance = new();

        /// <summary>The event is built now and tracked through the facade's consent queue.</summary>
        public void Execute(string eventName, IReadOnlyList<IAnalyticsParameter> parameters)
        {
            var attributionEvent = new AdjustEvent(eventName);
            foreach (var parameter in parameters) parameter.Accept(this, attributionEvent);
            TrackingFacade.Get("attribution event " + eventName)?.Track(_ => Adjust.trackEvent(attributionEvent));
        }

        public Nothing Visit(StringAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
        public Nothing Visit(IntAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
        public Nothing Visit(FloatAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
        public Nothing Visit(BoolAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
        public Nothing Visit(GuidAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);

        private static Nothing Add(IAnalyticsParameter parameter, AdjustEvent attributionEvent)
        {
            attributionEvent.addCallbackParameter(parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter));
            return Nothing.Instance;
        }
    }
}

namespace Vexmoor.Utils.Analytics.Extensions
{
    using Vexmoor.Utils.Extensions;

    public static class AppContextAnalyticsExtensions
    {
        /// <summary>
        /// The App context's session counters that are present, in a new pack; the session length is the seconds
        /// part of the time since the session started (0 to 59), as the reports have always read it.
        /// </summary>
        public static IReadOnlyAnalyticsPack GetSessionAnalytics(this AppContext context)
        {
            var pack = new AnalyticsPack();
            if (context.TryGetSessionLenght(out var length)) pack.Int(AppSesssionAnalyticsParameterNamesConstants.CurrentSessionLength, length.Seconds);
            if (context.hasTotalSessions) pack.Int(AppSesssionAnalyticsParameterNamesConstants.TotalSessions, context.totalSessions.Value);
            if (context.hasTotalInterstitials) pack.Int(AppSesssionAnalyticsParameterNamesConstants.TotalInters, context.totalInterstitials.Value);
            if (context.hasTotalRewardedVideos) pack.Int(AppSesssionAnalyticsParameterNamesConstants.TotalRewardedVideos, context.totalRewardedVideos.Value);
            return pack;
        }
    }
}

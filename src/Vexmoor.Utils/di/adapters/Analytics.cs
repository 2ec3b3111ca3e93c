/*
 * Routes analytics from callers to platforms. A caller fills an AnalyticsPack, usually through the
 * chained extension methods, and passes it to IAnalyticsService, whose type argument selects the
 * platform. Code that needs a parameter's concrete kind uses a visitor: Accept calls back the
 * Visit overload for that kind, which is how the console platform gets its value texts.
 * AnalyticsPlatformsRegistration has to run before the first send, because AnalyticsService only
 * logs an error for a type it has no platform for. No-op platforms and a no-op service stand in
 * where nothing should be sent.
 */
using System.Globalization;
using System.Text;
using Platform.Logging;
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Types;

// The library's analytics front: typed parameters collected into a pack, sent as an event or set as user properties
// through one service, to the platform registered under a type. The platforms that reach outside services (the
// events platform over the tracking facade, the attribution platform) live beside those services in the game.

namespace Vexmoor.Utils.Analytics.Parameters
{
    public interface IAnalyticsParameter
    {
        string Name { get; }
        /// <summary>
        /// Lets a visitor act on the concrete kind without a type test; data is handed through to
        /// Visit unchanged. A new parameter kind needs its own Visit overload, which every visitor
        /// must then implement.
        /// </summary>
        TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data);
    }

    /// <summary>
    /// Being a struct, it is boxed once it goes into a pack's list of IAnalyticsParameter.
    /// </summary>
    public readonly struct StringAnalyticsParameter(string name, string value) : IAnalyticsParameter
    {
        public string Name { get; } = name;
        public string Value { get; } = value;
        /// <summary>
        /// The compiler picks the Visit overload from the type of this, so the same line in each
        /// parameter class reaches a different method.
        /// </summary>
        public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
    }

    public readonly struct IntAnalyticsParameter(string name, int value) : IAnalyticsParameter
    {
        public string Name { get; } = name;
        public int Value { get; } = value;
        public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
    }

    public sealed class FloatAnalyticsParameter(string name, float value) : IAnalyticsParameter
    {
        public string Name { get; } = name;
        public float Value { get; } = value;
        public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
    }

    public sealed class BoolAnalyticsParameter(string name, bool value) : IAnalyticsParameter
    {
        public string Name { get; } = name;
        public bool Value { get; } = value;
        public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
    }

    public sealed class GuidAnalyticsParameter(string name, Guid value) : IAnalyticsParameter
    {
        public string Name { get; } = name;
        public Guid Value { get; } = value;
        public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
    }

    /// <summary>The one text form of each value kind, shared by every platform that sends texts.</summary>
    public static class AnalyticsValueTexts
    {
        /// <summary>
        /// Written without group separators, so 12345 gives 12345; the culture only supplies the
        /// sign of a negative number.
        /// </summary>
        public static string Of(int value) => value.ToString(CultureInfo.CurrentCulture);

        /// <summary>Rounded to two decimals, midpoints to even, in the invariant general format ("0.12", "2.5", "2").</summary>
        public static string Of(float value) => value.Round(2).ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Fixed literals, so the capitalised words do not depend on culture.
        /// </summary>
        public static string Of(bool value) => value ? "True" : "False";

        /// <summary>
        /// Format D gives 32 lower-case hexadecimal digits in five groups joined by hyphens,
        /// without braces.
        /// </summary>
        public static string Of(Guid value) => value.ToString("D");
    }
}

namespace Vexmoor.Utils.Analytics.Visitors
{
    /// <summary>
    /// One method per parameter kind, so the compiler rejects a visitor that leaves a kind out.
    /// TData carries extra input; a visitor that needs none can use Nothing, as the text visitor
    /// below does.
    /// </summary>
    public interface IAnalyticsParameterVisitor<in TData, out TResult>
    {
        TResult Visit(StringAnalyticsParameter parameter, TData data);
        TResult Visit(IntAnalyticsParameter parameter, TData data);
        TResult Visit(FloatAnalyticsParameter parameter, TData data);
        TResult Visit(BoolAnalyticsParameter parameter, TData data);
        TResult Visit(GuidAnalyticsParameter parameter, TData data);
    }

    /// <summary>The value text of a parameter: what the console, user properties and callback parameters show.</summary>
    public sealed class GetParameterStringConsoleLogUseCase : IAnalyticsParameterVisitor<Nothing, string>
    {
        /// <summary>
        /// It has no state, so one instance can serve all callers.
        /// </summary>
        public static readonly GetParameterStringConsoleLogUseCase Instance = new();

        /// <summary>
        /// Passes itself as the visitor and gets the text back from the matching Visit: an int
        /// parameter with value 5 calls the IntAnalyticsParameter overload, which returns "5".
        /// </summary>
        public string Execute(IAnalyticsParameter parameter) => parameter.Accept(this, Nothing.Instance);

        /// <summary>
        /// Returned as it is, without quotes or escaping, so a text "5" and an int 5 look the same
        /// in the output.
        /// </summary>
        public string Visit(StringAnalyticsParameter parameter, Nothing data) => parameter.Value;
        public string Visit(IntAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
        public string Visit(FloatAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
        public string Visit(BoolAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
        public string Visit(GuidAnalyticsParameter parameter, Nothing data) => AnalyticsValueTexts.Of(parameter.Value);
    }
}

namespace Vexmoor.Utils.Analytics.Metadata
{
    /// <summary>A typed fact about a pack that is not a parameter.</summary>
    public interface IAnalyticsMetadata;

    /// <summary>The version the events platform stamps on the event.</summary>
    public sealed class EventVersion(int version) : IAnalyticsMetadata
    {
        public int Version { get; } = version;
    }
}

namespace Vexmoor.Utils.Analytics.Packs
{
    public interface IReadOnlyAnalyticsPack
    {
        IReadOnlyList<IAnalyticsParameter> Parameters { get; }
        /// <summary>
        /// Looks up by the exact type T; on false the out value is the default, null for a class
        /// such as EventVersion.
        /// </summary>
        bool TryGetMetadata<T>(out T analyticsMetadata) where T : IAnalyticsMetadata;
    }

    /// <summary>Parameters in insertion order (names may repeat) and at most one metadata per type.</summary>
    public sealed class AnalyticsPack : IReadOnlyAnalyticsPack
    {
        private readonly List<IAnalyticsParameter> _parameters;
        /// <summary>
        /// Keyed by the type argument given to AddMetadata, which need not be the object's runtime
        /// type.
        /// </summary>
        private readonly Dictionary<Type, IAnalyticsMetadata> _analyticsMetadatas = [];

        /// <summary>
        /// Shared by everyone who asks for it, and therefore exposed through the read-only
        /// interface: a parameter added to it would show up for all of them.
        /// </summary>
        public static IReadOnlyAnalyticsPack Empty { get; } = new AnalyticsPack();

        public AnalyticsPack() => _parameters = [];

        /// <summary>
        /// Copies the list, so later changes to the caller's list do not reach the pack. The
        /// parameter objects themselves are shared.
        /// </summary>
        public AnalyticsPack(IReadOnlyList<IAnalyticsParameter> parameters) => _parameters = [.. parameters];

        /// <summary>A copy of the other pack's parameters; its metadata stays behind.</summary>
        public AnalyticsPack(IReadOnlyAnalyticsPack readOnlyAnalyticsPack) : this(readOnlyAnalyticsPack.Parameters) { }

        /// <summary>
        /// Returns the live list, not a snapshot: a reference taken earlier also shows parameters
        /// added afterwards.
        /// </summary>
        public IReadOnlyList<IAnalyticsParameter> Parameters => _parameters;

        public void Add(IAnalyticsParameter analyticsParameter) => _parameters.Add(analyticsParameter);

        /// <summary>
        /// Appends the other pack's parameters after the present ones, in their order; its metadata
        /// is not merged.
        /// </summary>
        public void Add(IReadOnlyAnalyticsPack readOnlyAnalyticsPack) => _parameters.AddRange(readOnlyAnalyticsPack.Parameters);

        /// <summary>
        /// A second value under the same T replaces the first. T comes from the static type: an
        /// EventVersion passed as IAnalyticsMetadata is filed under the interface, and
        /// TryGetMetadata for EventVersion will not find it.
        /// </summary>
        public void AddMetadata<T>(T analyticsMetadata) where T : IAnalyticsMetadata => _analyticsMetadatas[typeof(T)] = analyticsMetadata;

        public bool TryGetMetadata<T>(out T analyticsMetadata) where T : IAnalyticsMetadata
        {
            if (_analyticsMetadatas.TryGetValue(typeof(T), out var found))
            {
                // The cast holds because AddMetadata, the only writer, files each value under the
                // T it was typed as.
                analyticsMetadata = (T)found;
                return true;
            }
            analyticsMetadata = default!;
            return false;
        }
    }

    /// <summary>
    /// Each method changes the pack it is given and returns that same pack, so calls can be
    /// chained. Starting from an empty pack, Int("a", 1) followed by Bool("b", true) leaves one
    /// pack with two parameters, a before b.
    /// </summary>
    public static class AnalyticsPackExtensions
    {
        public static AnalyticsPack Int(this AnalyticsPack pack, string name, int value) => With(pack, new IntAnalyticsParameter(name, value));
        public static AnalyticsPack Float(this AnalyticsPack pack, string name, float value) => With(pack, new FloatAnalyticsParameter(name, value));
        public static AnalyticsPack Bool(this AnalyticsPack pack, string name, bool value) => With(pack, new BoolAnalyticsParameter(name, value));
        public static AnalyticsPack String(this AnalyticsPack pack, string name, string value) => With(pack, new StringAnalyticsParameter(name, value));
        /// <summary>
        /// The method shares its name with System.Guid, but a parameter's type is looked up among
        /// types only, so the value is still the struct.
        /// </summary>
        public static AnalyticsPack Guid(this AnalyticsPack pack, string name, Guid value) => With(pack, new GuidAnalyticsParameter(name, value));

        public static AnalyticsPack WithEventVersion(this AnalyticsPack pack, int version)
        {
            // T is inferred as EventVersion, the key a reader has to ask for. Calling this with 1
            // and then 2 leaves version 2.
            pack.AddMetadata(new EventVersion(version));
            return pack;
        }

        /// <summary>
        /// Adds and returns the pack in one expression, which keeps the typed methods above to a
        /// single line each.
        /// </summary>
        private static AnalyticsPack With(AnalyticsPack pack, IAnalyticsParameter parameter)
        {
            pack.Add(parameter);
            return pack;
        }
    }

    /// <summary>
    /// Constants are compiled into the assemblies that use them, so a changed text reaches a
    /// dependent assembly only when that is rebuilt.
    /// </summary>
    public static class AppSesssionAnalyticsParameterNamesConstants
    {
        public const string CurrentSessionLength = "current_session_length";
        public const string TotalSessions = "total_sessions";
        public const string TotalInters = "total_inters";
        public const string TotalRewardedVideos = "total_rewarded_videos";
    }
}

namespace Vexmoor.Utils.Analytics.Platforms
{
    /// <summary>
    /// Receives the whole pack rather than a parameter list, so an implementation can also read
    /// metadata such as the event version.
    /// </summary>
    public interface IAnalyticsPlatform
    {
        void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack);
        void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack);
    }

    /// <summary>Registration type of the platform that records named events with typed parameters.</summary>
    public interface IEventsAnalyticsPlatform : IAnalyticsPlatform;

    /// <summary>Registration type of the install-attribution platform.</summary>
    public interface IAttributionAnalyticsPlatform : IAnalyticsPlatform;

    /// <summary>
    /// Registered in place of the real platform, it keeps the lookup for IEventsAnalyticsPlatform
    /// succeeding, so events are dropped silently instead of each logging an unregistered-platform
    /// error.
    /// </summary>
    public sealed class NopEventsAnalyticsPlatform : IEventsAnalyticsPlatform
    {
        public static readonly NopEventsAnalyticsPlatform Instance = new();
        public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
        public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
    }

    public sealed class NopAttributionAnalyticsPlatform : IAttributionAnalyticsPlatform
    {
        public static readonly NopAttributionAnalyticsPlatform Instance = new();
        public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
        public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
    }

    /// <summary>A readable text of every event and user-property set in the engine's log, in debug builds only.</summary>
    public sealed class ConsoleLogAnalyticsPlatform : IAnalyticsPlatform
    {
        public static readonly ConsoleLogAnalyticsPlatform Instance = new(() => VexmoorUtilsApplication.IsDebug);

        private readonly Func<bool> _isEnabled;

        /// <param name="isEnabled">Asked at every call; the shared instance asks whether this is a debug build.</param>
        public ConsoleLogAnalyticsPlatform(Func<bool> isEnabled) => _isEnabled = isEnabled;

        public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack)
        {
            // The check comes first, so a disabled platform builds no text. Only the parameters
            // are passed on; metadata does not appear in the log.
            if (_isEnabled()) SendParametersConsoleLogUseCase.Instance.Execute(eventName, analyticsPack.Parameters);
        }

        public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack)
        {
            if (_isEnabled()) SetUserPropertiesConsoleLogUseCase.Instance.Execute(analyticsPack.Parameters);
        }
    }

    /// <summary>
    /// Does not check for a debug build itself; that gate sits in ConsoleLogAnalyticsPlatform, and
    /// a direct call to Execute logs in any build.
    /// </summary>
    public sealed class SendParametersConsoleLogUseCase
    {
        public static readonly SendParametersConsoleLogUseCase Instance = new();

        public void Execute(string eventName, IReadOnlyList<IAnalyticsParameter> parameters) =>
            EngineLog.Info(ConsoleText.Of("Analytics event: " + LoggingStyleUtils.ColoredLog(LoggingStyleConstants.VariableColor, eventName), parameters));
    }

    public sealed class SetUserPropertiesConsoleLogUseCase
    {
        public static readonly SetUserPropertiesConsoleLogUseCase Instance = new();

        public void Execute(IReadOnlyList<IAnalyticsParameter> parameters) =>
            EngineLog.Info(ConsoleText.Of("Analytics set user properties:", parameters));
    }

    internal static class ConsoleText
    {
        /// <summary>
        /// Writes the first line and then one line per parameter in pack order, each ended by a
        /// newline. An int parameter "level" with value 3 becomes "- level: 3"; with no parameters
        /// the result is just the first line and its newline.
        /// </summary>
        public static string Of(string firstLine, IReadOnlyList<IAnalyticsParameter> parameters)
        {
            var text = new StringBuilder().Append(firstLine).Append('\n');
            foreach (var parameter in parameters)
                text.Append(string.Format(CultureInfo.CurrentCulture, "- {0}: {1}", parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter))).Append('\n');
            return text.ToString();
        }
    }
}

namespace Vexmoor.Utils.Analytics.Services
{
    using Vexmoor.Utils.Analytics.Platforms;

    public interface IAnalyticsService
    {
        /// <summary>
        /// T can be inferred from the argument's static type, and that type, not the object's
        /// class, is what Send and SetUserProperties must name later.
        /// </summary>
        void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform;
        void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform;
        void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform;
    }

    /// <summary>Platforms by the type they were registered under; a call to an unknown one logs an error and returns.</summary>
    public sealed class AnalyticsService : IAnalyticsService
    {
        /// <summary>
        /// Lookups match the exact key: a platform registered under an interface is not found by
        /// its class name, nor the other way round.
        /// </summary>
        private readonly Dictionary<Type, IAnalyticsPlatform> _analyticsPlatforms = [];

        /// <summary>A second platform under the same type fails with the map's duplicate-key error; the first stays.</summary>
        public void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform => _analyticsPlatforms.Add(typeof(T), analyticsPlatform);

        public void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform
        {
            // Checked before the platform lookup, so a missing name logs this error alone even
            // when the platform is unregistered too. An empty pack, by contrast, is passed on.
            if (string.IsNullOrEmpty(eventName))
            {
                EngineLog.Error("Tried to send null or empty " + eventName + " event");
                return;
            }
            // Nothing is caught here, so an exception thrown by the platform reaches the caller of
            // Send.
            if (_analyticsPlatforms.TryGetValue(typeof(T), out var platform)) platform.Send(eventName, analyticsPack);
            else EngineLog.Error("Tried to send " + eventName + " with unregistered " + typeof(T).Name + " platform");
        }

        public void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform
        {
            // There is no name to check here; a pack without parameters is still handed to the
            // platform.
            if (_analyticsPlatforms.TryGetValue(typeof(T), out var platform)) platform.SetUserProperties(analyticsPack);
            else EngineLog.Error("Tried to set user properties with unregistered " + typeof(T).Name + " platform");
        }
    }

    /// <summary>
    /// Accepts the same calls as AnalyticsService but keeps and logs nothing, so registering a type
    /// twice or sending to an unregistered one passes silently.
    /// </summary>
    public sealed class NopAnalyticsService : IAnalyticsService
    {
        public static readonly NopAnalyticsService Instance = new();

        public void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform { }
        public void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
        public void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
        /// <summary>
        /// This overload and the two after it are not part of IAnalyticsService, so they can be
        /// called only through the concrete class.
        /// </summary>
        public void Send(string eventName, IReadOnlyList<IAnalyticsParameter> parameters) { }
        public void SetUserProperties(IReadOnlyList<IAnalyticsParameter> parameters) { }
        public void SetUserProperty(IAnalyticsParameter parameter) { }
    }

    /// <summary>The platforms every start-up registers: the outside two (or their no-op twins) and the console one.</summary>
    public static class AnalyticsPlatformsRegistration
    {
        /// <summary>
        /// The outside platforms are the no-op ones in a debug build unless analytics were enabled there; the console
        /// platform is registered in every build. <paramref name="isDebug"/> is whether this is a debug build.
        /// </summary>
        public static void Register(IAnalyticsService service, bool analyticsEnabledOnDebugBuilds, bool isDebug,
            Func<IEventsAnalyticsPlatform> events, Func<IAttributionAnalyticsPlatform> attribution)
        {
            // False only for a debug build without the opt-in: isDebug true and enabled false
            // gives false, while isDebug false gives true whatever the setting.
            var real = !isDebug || analyticsEnabledOnDebugBuilds;
            // The conditional has the type IEventsAnalyticsPlatform in both cases, so the real and
            // the no-op platform land under the same key. The factory runs only when real is true.
            // A second Register on the same AnalyticsService throws here, on the duplicate key.
            service.RegisterPlatform(real ? events() : NopEventsAnalyticsPlatform.Instance);
            // Works the same way under IAttributionAnalyticsPlatform, so callers need not know
            // which of the two was chosen.
            service.RegisterPlatform(real ? attribution() : NopAttributionAnalyticsPlatform.Instance);
            // Filed under its own class, so callers name ConsoleLogAnalyticsPlatform to reach it.
            // It needs no condition here because it asks on each call whether to log.
            service.RegisterPlatform(ConsoleLogAnalyticsPlatform.Instance);
        }
    }
}

/*
 * Adapts the utility library's small interfaces to the game's contexts and services: typed remote
 * config reads, sounds, haptic impacts, theme change events, popups, screen measurement and tween
 * pool sizes. The adapters work separately, and a call usually goes one step down, from a library
 * type to a context or service of the game. Several of them read Contexts.sharedInstance when they
 * are called, so the shared contexts must be set up by then. Sound has a second layer:
 * AudioService forwards to extensions on the Audio context, which build the entity and draw the
 * random values. The Nop types meet the same interfaces with no effect or with zeros.
 */
using Kestrow;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Core.Tweens;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Views;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Kestrow.Views.Listeners;
using Platform.Audio;
using Platform.Scene;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Events;

// Small adapters of the utility library over the game's services; they live in the game's assembly with them.

namespace Vexmoor.Utils.RemoteConfigs
{
    /// <summary>Typed reads of remote values; a missing key logs the standard line and leaves the value.</summary>
    public static class RemoteConfigUtils
    {
        /// <summary>
        /// False covers two cases: the Config context has no remote values yet, or it has them
        /// without this key. The &amp;&amp; keeps remoteConfigValues from being read before that
        /// component exists.
        /// </summary>
        public static bool TryGetConfig(string key, out ConfigValue configValue)
        {
            var config = Contexts.sharedInstance.config;
            // Set first because the && below can skip TryGetValue, and an out parameter needs a
            // value on that path too.
            configValue = null!;
            return config.hasRemoteConfigValues && config.remoteConfigValues.Value.TryGetValue(key, out configValue!);
        }

        /// <summary>
        /// Narrows the 64-bit reading, so digits beyond float precision are lost: 0.1 becomes the
        /// nearest float, not the same double.
        /// </summary>
        public static void Update(string key, ref float value) => Read(key, ref value, v => (float)v.DoubleValue);
        public static void Update(string key, ref double value) => Read(key, ref value, v => v.DoubleValue);
        public static void Update(string key, ref bool value) => Read(key, ref value, v => v.BooleanValue);
        public static void Update(string key, ref string value) => Read(key, ref value, v => v.StringValue);
        public static void Update(string key, ref long value) => Read(key, ref value, v => v.LongValue);

        /// <summary>The 64-bit reading narrowed to its low 32 bits, as the remote values have always been read.</summary>
        public static void Update(string key, ref int value) => Read(key, ref value, v => unchecked((int)v.LongValue));

        /// <summary>
        /// Read also ends here when no remote values are present at all, so one early round of
        /// updates logs a line for each key.
        /// </summary>
        public static void LogError(string key) =>
            Platform.Logging.EngineLog.Error(key + " could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?");

        /// <summary>
        /// The caller's variable doubles as the default: fill it before the call, since it is
        /// written only when the key is found. If the conversion throws, the assignment never
        /// happens, and the exception reaches the caller of Update.
        /// </summary>
        private static void Read<T>(string key, ref T value, Func<ConfigValue, T> read)
        {
            if (TryGetConfig(key, out var remote)) value = read(remote);
            else LogError(key);
        }
    }
}

namespace Vexmoor.Utils.Audio.Configuration
{
    /// <summary>
    /// Volume and pitch are used as they stand at each play. The clip may be null while the object
    /// is being filled in, but the play methods pass it on as non-null, so set it before playing.
    /// </summary>
    public sealed class SimpleSoundConfiguration
    {
        public AudioClip? AudioClip;
        public float Volume = 0.5f;
        public float Pitch = 1f;
    }

    /// <summary>
    /// Holds limits rather than a pitch: a new value between MinPitch and MaxPitch is drawn for
    /// every play, so repeats of one clip differ.
    /// </summary>
    public sealed class PitchRangeSoundConfiguration
    {
        public AudioClip? AudioClip;
        public float Volume = 0.5f;
        public float MinPitch = 1f;
        public float MaxPitch = 1.5f;
    }
}

namespace Vexmoor.Utils.Audio.Services
{
    using Vexmoor.Utils.Audio.Configuration;

    /// <summary>
    /// The methods return nothing; code that needs the created entity, for example to change it
    /// later, has to use the extensions on AudioContext.
    /// </summary>
    public interface IAudioService
    {
        void Play(AudioClip audioClip, float volume, float pitch);
        void Play(SimpleSoundConfiguration simpleSoundConfiguration);
        void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations);
        void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration);
    }

    /// <summary>Sounds as pooled Audio entities, which the game's audio systems play.</summary>
    public sealed class AudioService(AudioContext audioContext) : IAudioService
    {
        private readonly AudioContext _audioContext = audioContext;

        /// <summary>
        /// This and the three methods below drop the entity returned by the context extension of
        /// the same name.
        /// </summary>
        public void Play(AudioClip audioClip, float volume, float pitch) => _audioContext.Play(audioClip, volume, pitch);
        public void Play(SimpleSoundConfiguration simpleSoundConfiguration) => _audioContext.Play(simpleSoundConfiguration);
        public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) => _audioContext.PlayRandom(configurations);
        public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) => _audioContext.PlayWithRandomPitch(pitchRangeSoundConfiguration);
    }

    /// <summary>
    /// Lets a caller hold an IAudioService without null checks while no entity is made. It has no
    /// state, so one shared instance is enough.
    /// </summary>
    public sealed class NopAudioService : IAudioService
    {
        public static readonly NopAudioService Instance = new();

        public void Play(AudioClip audioClip, float volume, float pitch) { }
        public void Play(SimpleSoundConfiguration simpleSoundConfiguration) { }
        public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) { }
        public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) { }
    }

    public static class AudioContextExtensions
    {
        /// <summary>
        /// The other overload and both random variants end here, so a change to how a sound entity
        /// is set up belongs in this method.
        /// </summary>
        public static AudioEntity Play(this AudioContext context, AudioClip audioClip, float volume, float pitch)
        {
            var entity = context.CreatePooledAudio(audioClip);
            // Replace rather than Add, so the values are set whether or not the entity from the
            // pool already carries these components.
            entity.ReplaceVolume(volume);
            entity.ReplacePitch(pitch);
            return entity;
        }

        public static AudioEntity Play(this AudioContext context, SimpleSoundConfiguration configuration) =>
            context.Play(configuration.AudioClip!, configuration.Volume, configuration.Pitch);

        /// <summary>One of the configurations at random; with none, an empty entity that plays nothing.</summary>
        public static AudioEntity PlayRandom(this AudioContext context, IReadOnlyList<SimpleSoundConfiguration> configurations) =>
            configurations.Count == 0 ? context.CreateEntity() : context.Play(configurations[RandomService.View.Int(0, configurations.Count)]);

        /// <summary>
        /// Draws from RandomService.View, as PlayRandom does, and not from RandomService.Game. With
        /// the default limits of 1 and 1.5, one play may get 1.1 and the next 1.4.
        /// </summary>
        public static AudioEntity PlayWithRandomPitch(this AudioContext context, PitchRangeSoundConfiguration configuration) =>
            context.Play(configuration.AudioClip!, configuration.Volume, RandomService.View.Float(configuration.MinPitch, configuration.MaxPitch));
    }
}

namespace Vexmoor.Utils.Haptics.TapticFeedback.Enums
{
    /// <summary>
    /// TapticsService translates these by name, not by number. A new member needs its own arm in
    /// that switch, or it falls to the arm that gives ImpactFeedback.None.
    /// </summary>
    public enum TapticImpactStrenght
    {
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }
}

namespace Vexmoor.Utils.Haptics.TapticFeedback
{
    using Vexmoor.Utils.Haptics.TapticFeedback.Enums;

    public interface ITapticsService
    {
        void Impact(TapticImpactStrenght strenght);
    }

    /// <summary>Impacts through the game's taptic feedback; an unknown strength does not vibrate.</summary>
    public sealed class TapticsService : ITapticsService
    {
        public static readonly TapticsService Instance = new();

        /// <summary>
        /// Without a feedback service instance the ?. skips the whole call, the switch included. A
        /// value outside the enum, such as 3, reaches the last arm and is sent as None.
        /// </summary>
        public void Impact(TapticImpactStrenght strenght) => TapticFeedbackService.Instance?.Impact(strenght switch
        {
            TapticImpactStrenght.Light => ImpactFeedback.Light,
            TapticImpactStrenght.Medium => ImpactFeedback.Medium,
            TapticImpactStrenght.Heavy => ImpactFeedback.Heavy,
            _ => ImpactFeedback.None,
        });
    }

    public sealed class NopTapticsService : ITapticsService
    {
        public static readonly NopTapticsService Instance = new();

        public void Impact(TapticImpactStrenght strenght) { }
    }
}

namespace Vexmoor.Utils.Ostrane.ThemeChanged
{
    /// <summary>Raised with the new theme configuration whenever the Config context's theme changes.</summary>
    public interface IOstraneThemeChangedEvent : IEvent<IThemeConfig>;

    /// <summary>
    /// Plays both roles: subscribers see it as the event, while the Config context calls it as a
    /// listener. That spares a separate object to pass the change from one to the other.
    /// </summary>
    public sealed class OstraneThemeChangedEvent : Event<IThemeConfig>, IOstraneThemeChangedEvent, IAnyThemeConfigListener
    {
        public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => Raise(value);
    }

    public static class OstraneThemeLinkExtensions
    {
        /// <summary>The event, fed by a Config listener entity until the returned handle is disposed.</summary>
        public static IDisposable<IOstraneThemeChangedEvent> CreateThemeChangedEvent()
        {
            // The same object is the event, the listener and the argument for both creating and
            // destroying the listener entity, so keep all the uses below on this one variable.
            var themeChanged = new OstraneThemeChangedEvent();
            var listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.config, themeChanged);
            // Creating the entity does not register for theme changes by itself; this component
            // names the object to be called.
            listener.AddAnyThemeConfigListener(themeChanged);
            // The handle shows callers only the event interface, while the callback captures the
            // concrete object and its entity. An owner that never disposes the handle leaves the
            // listener entity in the Config context.
            return new CallbackDisposable<IOstraneThemeChangedEvent>(themeChanged, _ => ListenerContextExtension.DestroyListenerEntity(listener, themeChanged));
        }
    }
}

namespace Vexmoor.Utils.Ostrane
{
    /// <summary>Opens a popup by name from scene content bound to it.</summary>
    public sealed class CreateGamePopup : SceneComponent
    {
        public string PopupResourceName = string.Empty;
        public bool IsPooled = true;

        /// <summary>
        /// Both fields are read at the moment of the call, so changing them affects only popups
        /// opened afterwards.
        /// </summary>
        public GameEntity Execute() => Contexts.sharedInstance.game.CreateGamePopup(PopupResourceName, IsPooled);
    }
}

namespace Vexmoor.Utils.ScreenBoundaries
{
    using System.Numerics;
    using Platform.Mathematics;
    using Platform.UI;
    using Platform.World;
    using Vexmoor.Utils.Extensions;

    /// <summary>Where a UI rectangle lies on the screen and in the world, and its proportions.</summary>
    public interface IScreenBounds
    {
        RectF CalculateScreenSpaceRect();
        Bounds CalculateWorldSpaceBounds();
        /// <summary>
        /// The distance is measured from the camera and sets the depth at which the corners are
        /// projected; the overload without it uses the camera's near clip distance.
        /// </summary>
        Bounds CalculateWorldSpaceBounds(float cameraDistance);
        float GetVerticalAspectRatio();
        float GetHorizontalAspectRatio();
        /// <summary>
        /// A quotient, not a subtraction: the camera's height-to-width ratio divided by the
        /// rectangle's. Equal proportions give 1, not 0.
        /// </summary>
        float GetAspectRatioDifferenceFromCamera();
    }

    /// <summary>
    /// Its zeros match what ScreenBounds reports as ratios for a zero-sized rectangle, so callers
    /// already have to cope with them.
    /// </summary>
    public sealed class NopScreenBounds : IScreenBounds
    {
        public static readonly NopScreenBounds Instance = new();

        public RectF CalculateScreenSpaceRect() => default;
        public Bounds CalculateWorldSpaceBounds() => default;
        public Bounds CalculateWorldSpaceBounds(float cameraDistance) => default;
        public float GetVerticalAspectRatio() => 0;
        public float GetHorizontalAspectRatio() => 0;
        public float GetAspectRatioDifferenceFromCamera() => 0;
    }

    /// <summary>
    /// Measures its UI rectangle on the screen and, through the level camera, in the world; a zero-sized rectangle
    /// or camera gives ratios of 0 rather than a division error.
    /// </summary>
    public sealed class ScreenBounds : Platform.Scene.SceneComponent, IScreenBounds
    {
        private RectTransform? _rectTransform;

        public RectTransform RectTransform
        {
            // An assigned transform wins; otherwise the component on the same scene object is
            // looked up, and its absence throws. The lookup is not stored, so it is repeated at
            // each read until the setter has been used.
            get => _rectTransform ?? SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("ScreenBounds measures a UI rectangle.");
            set => _rectTransform = value;
        }

        public RectF CalculateScreenSpaceRect() => RectTransform.GetScreenRect();

        /// <summary>The rectangle's bottom-left and top-right corners as fractions of <paramref name="gameCamera"/>'s pixels.</summary>
        public (float MinX, float MinY, float MaxX, float MaxY) CalculateViewportMinMax(Camera gameCamera)
        {
            // The division treats the corners as pixel positions. On a camera 1080 pixels wide,
            // corners at x 270 and 810 give 0.25 and 0.75. Nothing is clamped here: a corner at
            // -108 gives -0.1.
            var corners = RectTransform.GetWorldCornersBounds();
            var size = gameCamera.PixelSize;
            return (Divide(corners.Min.X, size.X), Divide(corners.Min.Y, size.Y), Divide(corners.Max.X, size.X), Divide(corners.Max.Y, size.Y));
        }

        public Bounds CalculateWorldSpaceBounds() => CalculateWorldSpaceBounds(LevelCamera.NearClip);

        public Bounds CalculateWorldSpaceBounds(float cameraDistance)
        {
            var camera = LevelCamera;
            var (minX, minY, maxX, maxY) = CalculateViewportMinMax(camera);
            // Both corners are projected at the same distance, so under a perspective camera the
            // box grows as cameraDistance grows.
            var min = camera.ClampedViewportPositionToWorldPosition(new Vector2(minX, minY), cameraDistance);
            var max = camera.ClampedViewportPositionToWorldPosition(new Vector2(maxX, maxY), cameraDistance);
            return Bounds.FromMinMax(min, max);
        }

        public float GetVerticalAspectRatio()
        {
            var rect = CalculateScreenSpaceRect();
            // Height over width: a 1080 by 1920 rectangle gives about 1.78, and
            // GetHorizontalAspectRatio gives the inverse, 0.5625.
            return Divide(rect.Height, rect.Width);
        }

        public float GetHorizontalAspectRatio()
        {
            var rect = CalculateScreenSpaceRect();
            return Divide(rect.Width, rect.Height);
        }

        public float GetAspectRatioDifferenceFromCamera()
        {
            var size = LevelCamera.PixelSize;
            // With a 1080 by 1920 camera and a 1080 by 960 rectangle this is 1.78 / 0.89 = 2:
            // above 1, the camera is proportionally taller than the rectangle. A rectangle without
            // width or height has a vertical ratio of 0, which makes the result 0 too.
            return Divide(Divide(size.Y, size.X), GetVerticalAspectRatio());
        }

        /// <summary>
        /// Looked up at each use instead of being kept, so a camera replaced in the Game context is
        /// picked up. The context must hold a camera before any world or viewport measurement.
        /// </summary>
        private static Camera LevelCamera => Contexts.sharedInstance.game.camera.Value;

        /// <summary>
        /// Only an exact zero is caught; float division would otherwise give infinity or NaN, which
        /// would spread into the bounds.
        /// </summary>
        private static float Divide(float a, float b) => b == 0 ? 0 : a / b;
    }
}

namespace Vexmoor.Utils.Tweening.Initialization
{
    using Platform.Logging;
    using Platform.Tweens;
    using Varnix;

    /// <summary>How many tweeners and sequences the tween engine keeps room for.</summary>
    public interface ITweenInitializeConfig
    {
        int TweenersCapacity { get; }
        int SequencesCapacity { get; }
    }

    /// <summary>Sizes the tween engine's pools from the configuration asset at a resource path, once, at initialisation.</summary>
    public sealed class TweenInitializeFeature : Feature
    {
        public TweenInitializeFeature(Contexts contexts, string tweenConfigResourcePath) : base(nameof(TweenInitializeFeature))
        {
            Add(new TweenInitializeSystem(tweenConfigResourcePath));
        }
    }

    /// <summary>
    /// The constructor only keeps the path; the asset is loaded in Initialize, so creating the
    /// feature costs no loading.
    /// </summary>
    public sealed class TweenInitializeSystem(string tweenConfigResourcePath) : IInitializeSystem
    {
        private static readonly Logger Logger = Log.For<TweenInitializeSystem>();

        private readonly string _tweenConfigResourcePath = tweenConfigResourcePath;

        public void Initialize()
        {
            // A missing or unreadable asset is not worth a failed start: the pools then start at the shipped sizes.
            ITweenInitializeConfig config = ShippedConfigs.LoadOrDefault<TweenCapacityConfig>(_tweenConfigResourcePath, Logger);
            // Negative sizes from the asset are raised to 0, so -5 asks for no reserved room;
            // positive sizes pass unchanged.
            TweenManager.Current.SetCapacity(Math.Max(0, config.TweenersCapacity), Math.Max(0, config.SequencesCapacity));
        }
    }
}

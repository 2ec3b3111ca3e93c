using Platform.Audio;
using Platform.Scene;
using Vexmoor.Utils.Disposing.Disposables;
using Kestrow.Services.FirebaseSdk;
using Vexmoor.Utils.Events;

// Small adapters of the utility library over the game's services; they live in the game's assembly with them.

namespace Vexmoor.Utils.RemoteConfigs
{
    /// <summary>Typed reads of remote values; a missing key logs the standard line and leaves the value.</summary>
    public static class RemoteConfigUtils
    {
        public static bool TryGetConfig(string key, out ConfigValue configValue)
        {
            var config = Contexts.sharedInstance.config;
            configValue = null!;
            return config.hasRemoteConfigValues && config.remoteConfigValues.Value.TryGetValue(key, out configValue!);
        }

        public static void Update(string key, ref float value) => Read(key, ref value, v => (float)v.DoubleValue);
        public static void Update(string key, ref double value) => Read(key, ref value, v => v.DoubleValue);
        public static void Update(string key, ref bool value) => Read(key, ref value, v => v.BooleanValue);
        public static void Update(string key, ref string value) => Read(key, ref value, v => v.StringValue);
        public static void Update(string key, ref long value) => Read(key, ref value, v => v.LongValue);

        /// <summary>The 64-bit reading narrowed to its low 32 bits, as the remote values have always been read.</summary>
        public static void Update(string key, ref int value) => Read(key, ref value, v => unchecked((int)v.LongValue));

        public static void LogError(string key) =>
            Platform.Logging.EngineLog.Error(key + " could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?");

        private static void Read<T>(string key, ref T value, Func<ConfigValue, T> read)
        {
            if (TryGetConfig(key, out var remote)) value = read(remote);
            else LogError(key);
        }
    }
}

namespace Vexmoor.Utils.Audio.Configuration
{
    public sealed class SimpleSoundConfiguration
    {
        public AudioClip? AudioClip;
        public float Volume = 0.5f;
        public float Pitch = 1f;
    }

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

        public void Play(AudioClip audioClip, float volume, float pitch) => _audioContext.Play(audioClip, volume, pitch);
        public void Play(SimpleSoundConfiguration simpleSoundConfiguration) => _audioContext.Play(simpleSoundConfiguration);
        public void PlayRandom(IReadOnlyList<SimpleSoundConfiguration> configurations) => _audioContext.PlayRandom(configurations);
        public void PlayWithRandomPitch(PitchRangeSoundConfiguration pitchRangeSoundConfiguration) => _audioContext.PlayWithRandomPitch(pitchRangeSoundConfiguration);
    }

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
        public static AudioEntity Play(this AudioContext context, AudioClip audioClip, float volume, float pitch)
        {
            var entity = context.CreatePooledAudio(audioClip);
            entity.ReplaceVolume(volume);
            entity.ReplacePitch(pitch);
            return entity;
        }

        public static AudioEntity Play(this AudioContext context, SimpleSoundConfiguration configuration) =>
            context.Play(configuration.AudioClip!, configuration.Volume, configuration.Pitch);

        /// <summary>One of the configurations at random; with none, an empty entity that plays nothing.</summary>
        public static AudioEntity PlayRandom(this AudioContext context, IReadOnlyList<SimpleSoundConfiguration> configurations) =>
            configurations.Count == 0 ? context.CreateEntity() : context.Play(configurations[RandomService.View.Int(0, configurations.Count)]);

        public static AudioEntity PlayWithRandomPitch(this AudioContext context, PitchRangeSoundConfiguration configuration) =>
            context.Play(configuration.AudioClip!, configuration.Volume, RandomService.View.Float(configuration.MinPitch, configuration.MaxPitch));
    }
}

namespace Vexmoor.Utils.Haptics.TapticFeedback.Enums
{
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

    public sealed class OstraneThemeChangedEvent : Event<IThemeConfig>, IOstraneThemeChangedEvent, IAnyThemeConfigListener
    {
        public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => Raise(value);
    }

    public static class OstraneThemeLinkExtensions
    {
        /// <summary>The event, fed by a Config listener entity until the returned handle is disposed.</summary>
        public static IDisposable<IOstraneThemeChangedEvent> CreateThemeChangedEvent()
        {
            var themeChanged = new OstraneThemeChangedEvent();
            var listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.config, themeChanged);
            listener.AddAnyThemeConfigListener(themeChanged);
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

        public GameEntity Execute() => Contexts.sharedInstance.game.CreateGamePopup(PopupResourceName, IsPooled);
    }
}

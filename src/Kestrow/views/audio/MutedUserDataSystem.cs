using Kestrow.UserData.Persisted;

namespace Kestrow.Views.Audio;

/// <summary>The mute setting: read from "Ostrane.Audio.Muted" at start, stored (1 or 0) whenever it changes.</summary>
public sealed class MutedUserDataSystem(Contexts contexts) : PersistedValueSystem<AudioEntity, bool>(contexts.audio,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(AudioMatcher.Muted, () => contexts.audio.isMuted, v => contexts.audio.isMuted = v))
{
    public const string Key = "Ostrane.Audio.Muted";
}

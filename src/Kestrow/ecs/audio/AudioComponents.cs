#nullable disable
using Platform.Audio;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Ecs.Audio;

/// <summary>The source that plays app-wide sounds; stored at initialisation.</summary>
[Audio, Unique]
public sealed class AppAudioSourceComponent : IComponent
{
    public AudioSource Value;
}

/// <summary>A one-frame request to play a clip once on a source.</summary>
[Audio, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class AudioComponent : IComponent
{
    public AudioClip AudioClip;
    public AudioSource AudioSource;
}

/// <summary>Extra sources for sounds that must not cut each other off.</summary>
[Audio, Unique]
public sealed class AudioSourcePoolComponent : IComponent
{
    public Platform.Scene.ObjectPool<AudioSource> Value;
}

/// <summary>One-frame flag: a pattern clock reached its next step.</summary>
[Audio, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 7)]
public sealed class BeatPatternComponent : IComponent
{
}

/// <summary>One-frame flag: a down-beat fell.</summary>
[Audio, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class DownBeatComponent : IComponent
{
}

/// <summary>The source that plays game sounds; stored at initialisation.</summary>
[Audio, Unique]
public sealed class GameAudioSourceComponent : IComponent
{
    public AudioSource Value;
}

/// <summary>The music track: played on its source when set or replaced; a clip of none stops the source.</summary>
[Audio, Unique]
public sealed class MusicComponent : IComponent
{
    public AudioClip AudioClip;
    public AudioSource AudioSource;
}

/// <summary>All sound is muted; kept in the preferences store.</summary>
[Audio, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class MutedComponent : IComponent
{
}

/// <summary>One-frame flag: an off-beat fell.</summary>
[Audio, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class OffBeatComponent : IComponent
{
}

/// <summary>One-frame flag: an on-beat fell.</summary>
[Audio, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class OnBeatComponent : IComponent
{
}

/// <summary>Pitch of the play request on the same entity; 1 when absent.</summary>
[Audio]
public sealed class PitchComponent : IComponent
{
    public float Value;
}

/// <summary>A source taken from the pool; returned to it once it has stopped playing.</summary>
[Audio]
public sealed class PooledAudioSourceComponent : IComponent
{
    public AudioSource Value;
}

/// <summary>One-frame flag: an up-beat fell.</summary>
[Audio, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class UpBeatComponent : IComponent
{
}

/// <summary>Volume scale of the play request on the same entity; 1 when absent.</summary>
[Audio]
public sealed class VolumeComponent : IComponent
{
    public float Value;
}

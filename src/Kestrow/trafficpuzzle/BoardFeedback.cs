using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Platform.Audio;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The requests of the board's views: sounds on the game's source or a pooled one, and haptic taps.</summary>
public static class BoardFeedback
{
    /// <summary>A sound on the game's source; nothing without the source or a clip.</summary>
    public static void Sound(Contexts contexts, AudioClip? clip, float volume = 1f)
    {
        if (clip is null || !contexts.audio.hasGameAudioSource) return;
        var request = contexts.audio.CreateGameAudio(clip);
        if (volume != 1f) request.AddVolume(volume);
    }

    /// <summary>A sound on a source of its own, so that it overlaps the others, at its own pitch and volume.</summary>
    public static void PooledSound(Contexts contexts, AudioClip? clip, float pitch, float volume = 1f)
    {
        if (clip is null || !contexts.audio.hasAudioSourcePool) return;
        var request = contexts.audio.CreatePooledAudio(clip);
        request.AddPitch(pitch);
        if (volume != 1f) request.AddVolume(volume);
    }

    public static void Haptic(Contexts contexts, ImpactFeedback feedback) => contexts.app.RequestImpact(feedback);
}

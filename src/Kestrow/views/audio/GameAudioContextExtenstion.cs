using Platform.Audio;

namespace Kestrow.Views.Audio;

/// <summary>A one-frame request to play a game sound on the game source.</summary>
public static class GameAudioContextExtenstion
{
    public static AudioEntity CreateGameAudio(this AudioContext context, AudioClip clip)
    {
        var entity = context.CreateEntity();
        entity.AddAudio(clip, context.GameAudioSourceOrDefault(null!));
        return entity;
    }
}

using Kestrow;
using Kestrow.Views.Audio;
using Platform.Audio;
using Platform.Scene;
using Vexmoor.Utils.Di.Logging;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>The press sound of the kit's buttons: a game sound request at a pitch.</summary>
internal static class ButtonSounds
{
    public static void Play(AudioClip? clip, float pitch, float? volume = null)
    {
        if (clip is null) return;
        var request = Contexts.sharedInstance.audio.CreateGameAudio(clip);
        if (volume is { } v) request.AddVolume(v);
        request.AddPitch(pitch);
    }

    public static void LogMissing(string what, SceneObject sceneObject) =>
        DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Null {0} at {1}", what, sceneObject.Name);
}

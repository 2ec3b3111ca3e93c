using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;

namespace Kestrow.Views.Ui;

/// <summary>Plays the UI's configured sounds as app-audio requests.</summary>
public static class UiSound
{
    /// <summary>Requests <paramref name="sound"/> on the app source, at <paramref name="pitch"/> when given; none when the sound has no clip.</summary>
    public static AudioEntity? PlayApp(AssetReference? sound, float? pitch = null)
    {
        if (Assets.LoadAudioClip(sound) is not { } clip) return null;
        var entity = Contexts.sharedInstance.audio.CreateAppAudio(clip);
        if (pitch is { } p) entity.AddPitch(p);
        return entity;
    }
}

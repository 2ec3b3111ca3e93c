/*
 * Requests a sound when a button is pressed, released or clicked. Each override passes its own
 * moment to TryPlaySound, which goes on only if that moment equals Location, so one extension
 * serves one moment at a time.
 */
using Kestrow;
using Kestrow.Views.Audio;
using Vexmoor.Utils.Features.ExtendableButtons.Configurations;
using Vexmoor.Utils.Features.ExtendableButtons.Enums;

namespace Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;

/// <summary>Plays its sound at the chosen moment of the button.</summary>
public sealed class SoundButtonExtension : ButtonExtension
{
    public SoundButtonExtensionConfiguration? Configuration;
    public ButtonSoundLocation Location = ButtonSoundLocation.Down;

    public override void WhenDown() => TryPlaySound(ButtonSoundLocation.Down);
    public override void WhenUp() => TryPlaySound(ButtonSoundLocation.Up);
    public override void WhenClick() => TryPlaySound(ButtonSoundLocation.Click);

    internal void TryPlaySound(ButtonSoundLocation location)
    {
        // A missing configuration, sound or clip ends here silently, before an audio request is
        // created.
        if (location != Location || Configuration?.Sound is not { AudioClip: { } clip } sound) return;
        // Volume and pitch are added to the request just created.
        var request = Contexts.sharedInstance.audio.CreateGameAudio(clip);
        request.AddVolume(sound.Volume);
        request.AddPitch(sound.Pitch);
    }
}

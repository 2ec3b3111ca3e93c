using Kestrow.Services.Rating;

namespace Kestrow.Debug.Cheats;

[Cheat("Recording")]
public sealed class RecordingCheats
{
    /// <summary>The store id of the screen recorder the option suggests; the desktop has none of its own.</summary>
    public const string ScreenRecorderAppId = "com.example.screenrecorder";

    /// <summary>Opens the store page of a screen-recorder app.</summary>
    public void Record() => StorePage.Open(ScreenRecorderAppId);
}


namespace Kestrow.Views.Audio;

/// <summary>Which beat flag a beat clock raises.</summary>
public enum BeatType
{
    OffBeat = 0,
    OnBeat = 1,
    UpBeat = 2,
    DownBeat = 3,
}

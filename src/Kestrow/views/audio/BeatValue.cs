
namespace Kestrow.Views.Audio;

/// <summary>Note lengths of the beat clocks, named by the note a beat lasts.</summary>
public enum BeatValue
{
    None = 0,
    SixteenthBeat = 1,
    SixteenthDottedBeat = 2,
    EighthBeat = 3,
    EighthDottedBeat = 4,
    QuarterBeat = 5,
    QuarterDottedBeat = 6,
    HalfBeat = 7,
    HalfDottedBeat = 8,
    WholeBeat = 9,
    WholeDottedBeat = 10,
}

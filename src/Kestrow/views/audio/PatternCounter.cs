using Varnix.CodeGeneration;

namespace Kestrow.Views.Audio;

/// <summary>A beat-pattern clock configuration; while an Audio entity holds one, each step raises <c>BeatPattern</c>.</summary>
[Audio]
public sealed class PatternCounter
{
}

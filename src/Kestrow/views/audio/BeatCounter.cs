using Varnix.CodeGeneration;

namespace Kestrow.Views.Audio;

/// <summary>A beat clock configuration; while an Audio entity holds one, each counted beat raises a beat flag.</summary>
[Audio]
public sealed class BeatCounter
{
}

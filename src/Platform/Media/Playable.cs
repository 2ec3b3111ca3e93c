
namespace Platform.Media;

/// <summary>A running instance of a timeline: its time, duration and speed.</summary>
public sealed class Playable
{
    public double Time { get; set; }

    public double Duration { get; set; }

    public double Speed { get; set; } = 1;
}

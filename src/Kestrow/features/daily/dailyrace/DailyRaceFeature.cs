using Varnix;

/// <summary>The daily race.</summary>
public sealed class DailyRaceFeature : Feature
{
    public DailyRaceFeature(Contexts contexts)
    {
    }
}

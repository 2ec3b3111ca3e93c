using Varnix;

/// <summary>Chest streaks.</summary>
public sealed class ChestStreakFeature : Feature
{
    public ChestStreakFeature(Contexts contexts)
    {
    }
}

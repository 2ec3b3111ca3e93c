using Varnix;

/// <summary>The booster jackpot.</summary>
public sealed class BoosterJackpotFeature : Feature
{
    public BoosterJackpotFeature(Contexts contexts)
    {
    }
}

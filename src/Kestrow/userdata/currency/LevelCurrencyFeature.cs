using Varnix;

/// <summary>Places the level-complete currency reward into the level flow; it holds no system of its own.</summary>
public sealed class LevelCurrencyFeature : Feature
{
    public LevelCurrencyFeature(Contexts contexts)
    {
    }
}

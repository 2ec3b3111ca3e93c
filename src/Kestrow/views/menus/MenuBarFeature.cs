using Varnix;

/// <summary>The menu bar.</summary>
public sealed class MenuBarFeature : Feature
{
    public MenuBarFeature(Contexts contexts)
    {
    }
}

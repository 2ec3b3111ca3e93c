using Varnix;

/// <summary>The draw-a-path mode.</summary>
public sealed class DrawModeFeature : Feature
{
    public DrawModeFeature(Contexts contexts)
    {
    }
}

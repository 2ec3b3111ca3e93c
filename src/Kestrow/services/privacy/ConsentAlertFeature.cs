using Varnix;

/// <summary>Folder of the consent alert tracking and display.</summary>
public sealed class ConsentAlertFeature : Feature
{
    public ConsentAlertFeature(Contexts contexts)
    {
    }
}

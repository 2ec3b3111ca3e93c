using Varnix;

/// <summary>Folder of the Firebase ad id, ads-disabled property, dynamic links and messaging.</summary>
public sealed class FirebaseFeature : Feature
{
    public FirebaseFeature(Contexts contexts)
    {
    }
}

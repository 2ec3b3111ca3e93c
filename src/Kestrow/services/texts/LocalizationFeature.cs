using Varnix;

namespace Kestrow.Services.Texts;

/// <summary>Folder of the language user data and the localisation of texts.</summary>
public sealed class LocalizationFeature : Feature
{
    public LocalizationFeature(Contexts contexts)
    {
        Add(new LanguageUserDataSystem(contexts));
        Add(new LocalizationSystem(contexts));
    }
}

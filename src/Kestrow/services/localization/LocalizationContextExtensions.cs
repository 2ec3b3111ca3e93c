/// <summary>Where every caller reads its texts.</summary>
public static class LocalizationContextExtensions
{
    /// <summary>The current texts; before the first ones are built, <see cref="Localization.Empty"/>, where each key stands for itself.</summary>
    public static Localization Texts(this AppContext app) => app.hasLocalization ? app.localization.value : Localization.Empty;
}

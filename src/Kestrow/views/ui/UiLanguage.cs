using Kestrow.Services.Texts;

namespace Kestrow.Views.Ui;

/// <summary>The language labels and images use: the App language when set, else the device's.</summary>
public static class UiLanguage
{
    /// <summary>The device language's name.</summary>
    public static string SystemLanguage => LanguageUserDataSystem.DeviceLanguage();

    public static string Current(AppContext app) => app.hasLanguage ? app.language.Value : SystemLanguage;
}

using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Texts;

/// <summary>The engine's language names, and which of them ship a text table.</summary>
public static class LanguageUtil
{
    /// <summary>Name of the text asset every key falls back to.</summary>
    public const string BaseTable = "base";

    private static readonly string[] Names = Enum.GetNames<SystemLanguage>();

    public static string[] GetAvailableLanguages() => (string[])Names.Clone();

    /// <summary>The languages that ship a table, then "English" in every case.</summary>
    public static string[] GetImplementedLanguages() => Names.Where(HasTable).Append("English").ToArray();

    public static bool HasTable(string language) => language != BaseTable && Assets.Store.Contains(language);

    /// <summary>Whether <paramref name="name"/> is one of the engine's language names.</summary>
    public static bool IsLanguage(string name) => Array.IndexOf(Names, name) >= 0;
}

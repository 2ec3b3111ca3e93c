using Kestrow.Services.Texts;

namespace Kestrow.Tests.Harness;

/// <summary>The shipped text tables, read as the game reads them, in each language the game ships.</summary>
public static class ShippedTexts
{
    /// <summary>The languages with texts of their own; English is the base table.</summary>
    public static readonly string[] Languages = ["English", "German", "Spanish"];

    public static string Folder => Path.Combine(AppHarness.AssetsFolder(), "localization");

    /// <summary>The texts of <paramref name="language"/> over the base table, with its rules of counts and places.</summary>
    public static Localization For(string language) => new(File.ReadAllText(Path.Combine(Folder, "base.txt")),
        language == "English" ? null : File.ReadAllText(Path.Combine(Folder, language + ".txt")), language);
}

/*
 * Boots the whole app with chosen locales, preferences and asset folders to check how the language
 * is picked, switched, stored and shown. In-memory preferences serve the single-run tests, while a
 * temporary data folder carries the choice across several boots. After a language change the tests
 * run frames before reading texts, because the change is applied by systems during a frame. A
 * second class checks the parsing of locale names on its own, without an app.
 */
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Services.Locale;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.Ui;
using Platform.Preferences;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// The language at start follows the system locale; the settings screen's language row switches it at once and the
/// choice holds at later starts until the system language changes.
/// </summary>
public sealed class LanguageSelectionTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "German", "Einstellungen")]
    [InlineData("es_MX.UTF-8", "Spanish", "Ajustes")]
    [InlineData("en_GB.UTF-8", "English", "Settings")]
    // A language without a table and a locale naming no language read the base texts.
    [InlineData("fr_FR.UTF-8", "French", "Settings")]
    [InlineData("C.UTF-8", "Unknown", "Settings")]
    public void The_system_locale_decides_the_language_at_start(string locale, string language, string title)
    {
        var preferences = new InMemoryPreferences();
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences, SystemLocale = locale });

        Assert.Equal(language, app.Contexts.app.language.Value);
        Assert.Equal(title, app.Contexts.app.Texts().SettingsTitle);
        // The detected language is stored even when it has no table: "French" is saved while the
        // texts stay English.
        Assert.Equal(language, preferences.GetString(LanguageUserDataSystem.Key, ""));
    }

    [Fact]
    public void The_language_row_switches_every_label_at_once_and_the_choice_holds_at_the_next_start_on_the_same_system_language()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-language-").FullName;
        try
        {
            using (var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data }))
            {
                var settings = app.OpenSettings();
                // The labels are fetched once and read again after each tap, so the switch has to
                // update the existing labels in place.
                var title = Label(settings, "Title");
                var value = Label(settings.LanguageButton!, "Language");
                Assert.Equal(("Settings", "English"), (title.Text, value.Text));

                // Taps go round in a fixed order: English, German, Spanish, then English again.
                app.Tap(settings.LanguageButton!);
                app.RunFrames(2);
                Assert.Equal(("Einstellungen", "Deutsch"), (title.Text, value.Text));
                Assert.Equal("Ton", Label(settings.SoundButton!, "Label").Text);

                app.Tap(settings.LanguageButton!);
                app.RunFrames(2);
                Assert.Equal(("Ajustes", "Español"), (title.Text, value.Text));
            }
            // Read only after the app above is disposed, from a fresh preferences object, so the
            // value comes from the file.
            Assert.Equal("Spanish", Stored(data).GetString(LanguageUserDataSystem.Key, ""));

            // The preferences file on disk carries the choice to the next run.
            using (var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data }))
            {
                // The system locale is the same as in the first run, so the stored choice still
                // wins over it.
                Assert.Equal("Spanish", app.Contexts.app.language.Value);
                var settings = app.OpenSettings();
                // The third tap goes round to English.
                app.Tap(settings.LanguageButton!);
                app.RunFrames(2);
                Assert.Equal("English", app.Contexts.app.language.Value);
                // Leaves German as the stored choice, so the Spanish expected at the next boot can
                // come only from the new system locale.
                app.Tap(settings.LanguageButton!);
                app.RunFrames(2);
                Assert.Equal("German", app.Contexts.app.language.Value);
            }

            // A new system language decides again, and the old choice is gone for good.
            using (var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, SystemLocale = "es_ES.UTF-8" }))
                Assert.Equal("Spanish", app.Contexts.app.language.Value);
            Assert.Equal("Spanish", Stored(data).GetString(LanguageUserDataSystem.Key, ""));
            // The key must be deleted, not just overruled: the next boot returns to the first
            // system language, where a kept choice could apply again.
            Assert.False(Stored(data).HasKey(LanguageChoice.ChosenKey));
            using (var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data }))
                Assert.Equal("English", app.Contexts.app.language.Value);
        }
        finally
        {
            // Runs on failure too, so a failed assertion leaves no temporary folder behind.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Opens the same file the app writes in its data folder; each call builds a new instance, so
    /// no earlier state is reused.
    /// </summary>
    private static FilePreferences Stored(string data) => new(Path.Combine(data, FilePreferences.DefaultFileName));

    [Fact]
    public void A_stored_choice_that_names_no_language_is_logged_and_the_system_language_is_used()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString(LanguageChoice.ChosenKey, "Elvish");
        // The recorded system language matches the German locale below, so the choice is not
        // dropped for a changed system language; its unknown name is what rejects it.
        preferences.SetString(LanguageChoice.ChosenOnKey, "German");
        using var log = new LogCapture(nameof(LanguageChoice));
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences, SystemLocale = "de_AT.UTF-8" });

        Assert.Equal("German", app.Contexts.app.language.Value);
        Assert.Equal("Warn|The stored language choice \"Elvish\" is no language: the device language German is used.", Assert.Single(log.Lines));
        // The bad value is removed, so later starts do not meet it again.
        Assert.False(preferences.HasKey(LanguageChoice.ChosenKey));
    }

    [Fact]
    public void Two_language_changes_in_one_frame_build_the_texts_once_for_the_second()
    {
        var preferences = new InMemoryPreferences();
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        var counter = new LocalizationCounter();
        var listener = app.Contexts.app.CreateEntity();
        listener.AddAnyLocalizationListener(counter);

        // Both changes come before the next frame, so the German texts must never be built.
        app.Contexts.app.ReplaceLanguage("German");
        app.Contexts.app.ReplaceLanguage("Spanish");
        app.RunFrames(2);

        // One call proves the rebuild is shared; the texts and the stored language below prove it
        // used the later value.
        Assert.Equal(1, counter.Calls);
        Assert.Equal("Ajustes", app.Contexts.app.localization.value.SettingsTitle);
        Assert.Equal("Spanish", preferences.GetString(LanguageUserDataSystem.Key, ""));
        listener.Destroy();
    }

    [Fact]
    public void The_test_ads_speak_the_current_language()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { SystemLocale = "de_DE.UTF-8" });
        // Single makes the test fail if the persistent scene holds no debug ad screen, or more
        // than one.
        var screen = app.Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
        Assert.Equal("Test-Werbebanner", screen.BannerText);

        app.Contexts.app.ReplaceLanguage("Spanish");
        app.RunFrames(2);

        Assert.Equal("Banner de prueba", screen.BannerText);
    }

    [Fact]
    public void A_broken_language_table_keeps_the_texts_there_are_and_says_why()
    {
        using var assets = new AssetsCopy();
        // The bad line goes into a private copy of the assets, so the shared tables stay valid for
        // the other tests.
        File.AppendAllText(Path.Combine(assets.Root, "localization", "German.txt"), "\nthis line has no equals sign\n");
        using var log = new LogCapture(nameof(LocalizationSystem));
        using var app = AppHarness.Boot(new AppHarnessOptions { AssetsRoot = assets.Root });
        var english = app.Contexts.app.localization.value;

        app.Contexts.app.ReplaceLanguage("German");
        app.RunFrames(2);

        // The same instance is expected, not merely equal texts: a failed table must leave the
        // installed one in place.
        Assert.Same(english, app.Contexts.app.localization.value);
        Assert.Equal("Error|The texts of German were not installed: Invalid property: this line has no equals sign", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Looks through all descendants and throws unless exactly one label has the name, so a
    /// duplicate name in the hierarchy breaks the callers.
    /// </summary>
    private static UiLabel Label(Platform.Scene.SceneComponent under, string name) =>
        under.SceneObject.GetComponentsInChildren<UiLabel>().Single(l => l.SceneObject.Name == name);

    /// <summary>
    /// Counts how often new texts are announced, which the texts themselves cannot show.
    /// </summary>
    private sealed class LocalizationCounter : IAnyLocalizationListener
    {
        public int Calls { get; private set; }

        public void OnAnyLocalization(AppEntity entity, Localization value) => Calls++;
    }
}

/// <summary>How a locale value of the environment reads as a language and a country.</summary>
public sealed class SystemLocaleTests
{
    /// <summary>
    /// The encoding and modifier are cut off first, so "es_ES@euro" becomes "es_ES". A script part
    /// is not taken for a country: "sr_Latn_RS" gives RS. A region number such as 419 gives no
    /// country, and C, POSIX, empty and null all give an empty name and Unknown.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de_DE", "German", "DE")]
    [InlineData("es_ES@euro", "es_ES", "Spanish", "ES")]
    [InlineData("es-419", "es-419", "Spanish", "")]
    [InlineData("en", "en", "English", "")]
    [InlineData("pt_BR.utf8", "pt_BR", "Portuguese", "BR")]
    [InlineData("nb_NO.UTF-8", "nb_NO", "Norwegian", "NO")]
    [InlineData("sr_Latn_RS", "sr_Latn_RS", "SerboCroatian", "RS")]
    [InlineData("zh_TW.UTF-8", "zh_TW", "ChineseTraditional", "TW")]
    [InlineData("zh_Hant_HK", "zh_Hant_HK", "ChineseTraditional", "HK")]
    [InlineData("zh_CN.GB18030", "zh_CN", "ChineseSimplified", "CN")]
    [InlineData("tlh_XX", "tlh_XX", "Unknown", "XX")]
    [InlineData("C.UTF-8", "", "Unknown", "")]
    [InlineData("POSIX", "", "Unknown", "")]
    [InlineData("", "", "Unknown", "")]
    [InlineData(null, "", "Unknown", "")]
    public void A_locale_gives_its_language_and_its_country(string? value, string name, string language, string country)
    {
        Assert.Equal(name, SystemLocale.NameOf(value));
        // Language and country are read from the expected short name, not the raw value, so each
        // row tests the three steps separately.
        Assert.Equal(language, SystemLocale.LanguageOf(name));
        Assert.Equal(country, SystemLocale.CountryOf(name));
    }
}

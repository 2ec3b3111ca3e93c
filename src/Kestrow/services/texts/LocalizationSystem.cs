/*
 * Whenever the App context's language changes, this loads the base table and, where HasTable finds
 * one, the language's own table, then puts a new Localization into the context for Texts() to
 * read.
 */
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.Services.Texts;

/// <summary>Builds the texts of the current language from the text assets "base" and the language's, afresh on every language change.</summary>
public sealed class LocalizationSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LocalizationSystem));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.Language);

    protected override void Execute(List<AppEntity> entities)
    {
        var language = contexts.app.language.Value;
        var baseText = Assets.Load<string>(false, LanguageUtil.BaseTable);
        // Returning here comes before the replace, so the context keeps whatever texts it already
        // held.
        if (baseText is null)
        {
            Logger.Error($"The text table \"{LanguageUtil.BaseTable}\" is missing: no texts are localised.");
            return;
        }
        try
        {
            // The Localization is built before ReplaceLocalization runs, so a FormatException from
            // a bad table leaves the earlier texts installed.
            contexts.app.ReplaceLocalization(new Localization(baseText, LanguageUtil.HasTable(language) ? Assets.Load<string>(false, language) : null, language));
        }
        catch (FormatException e)
        {
            Logger.Error($"The texts of {language} were not installed: {e.Message}");
        }
    }
}

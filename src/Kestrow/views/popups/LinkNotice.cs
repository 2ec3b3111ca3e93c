using Kestrow.Services.Texts;
using Platform.UI;

namespace Kestrow.Views.Popups;

/// <summary>
/// Opens a web address the player asked for. When no browser starts, a notice titled as the button the player pressed
/// says so and names the page, so the press is never met with silence; an address the opener refuses is the
/// content's fault and only logged.
/// </summary>
public static class LinkNotice
{
    public static bool Open(string? address, string titleKey)
    {
        if (LinkOpener.Open(address)) return true;
        Show(address, titleKey);
        return false;
    }

    /// <summary>The notice for a web address no browser opened (nothing for an address that is not one).</summary>
    public static void Show(string? address, string titleKey)
    {
        var contexts = Contexts.sharedInstance;
        if (LinkOpener.ParseWebAddress(address) is not { } page || !contexts.app.hasLocalization) return;
        var texts = contexts.app.Texts();
        GenericPopups.Open(contexts, texts[titleKey], texts.LinksNoBrowserPage(page.Host + page.AbsolutePath.TrimEnd('/')), texts.NoticeOk);
    }
}

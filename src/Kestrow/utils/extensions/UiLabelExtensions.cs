using Kestrow.Views.Ui;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Shows the utility library's text kinds on a label: a fixed text makes the label non-localizable (a language change
/// leaves it alone), a key makes it localizable and shows the key's text at once. It lives with the label, which is
/// the game's widget; the library itself knows no labels.
/// </summary>
public static class UiLabelExtensions
{
    public static void SetText(this UiLabel label, IText0 text)
    {
        switch (text)
        {
            case IStaticText0 fixedText:
                label.SetStaticText(fixedText.Value);
                break;
            case ILocalizedText0 localized:
                label.SetLocalizedText(localized.LocalizationKey);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(text), text, null);
        }
    }

    public static void SetText(this UiLabel label, IText1 text, object value) => label.SetText(text.ToText0(value));

    public static void SetLocalizedText(this UiLabel label, string key)
    {
        label.IsLocalizable = true;
        label.LocalizeTextKey = key;
    }

    public static void SetStaticText(this UiLabel label, string text)
    {
        label.IsLocalizable = false;
        label.Label.Text = text;
    }
}

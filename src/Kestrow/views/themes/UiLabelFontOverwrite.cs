using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The font that replaces a label's style font for one language.</summary>
public sealed class UiLabelFontOverwrite
{
    public string Font = Label.DefaultFont;
    public string Language = "";
}

using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The font and material that replace a world label's for one language.</summary>
public sealed class WorldLabelFontOverwrite
{
    public string Font = Label.DefaultFont;
    public string? Material;
    public string Language = "";
}

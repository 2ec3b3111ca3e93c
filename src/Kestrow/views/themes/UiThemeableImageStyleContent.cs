using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The tint of a themed image.</summary>
public sealed class UiThemeableImageStyleContent
{
    public Color Color;
}

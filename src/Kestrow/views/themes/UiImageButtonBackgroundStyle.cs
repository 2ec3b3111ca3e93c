namespace Kestrow.Views.Themes;

/// <summary>The one style of buttons with an icon over an image.</summary>
public enum UiImageButtonBackgroundStyle
{
    Ui = 0,
}

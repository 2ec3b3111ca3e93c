namespace Kestrow.Views.Themes;

/// <summary>The one style of image buttons.</summary>
public enum UiImageButtonStyle
{
    Ui = 0,
}

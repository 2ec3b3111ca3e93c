namespace Kestrow.Views.Themes;

/// <summary>The one style of themed images.</summary>
public enum UiThemeableImageStyle
{
    Ui = 0,
}

/*
 * Copies one theme colour onto the image on activation and at each UpdateState call; without a
 * theme, or when not themeable, the present colour stays.
 */
using Kestrow.Views.Themes;

namespace Kestrow.Views.Ui;

/// <summary>An image tinted with the theme's <c>UiThemeableImage</c> colour while themeable.</summary>
public sealed class UiThemeableImage : UiImage, IUiStateDelegate
{
    public UiThemeableImageStyle Style { get; set; }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    public void UpdateState()
    {
        var element = this.Element();
        if (element.IsThemeable && element.Theme is { } theme) Color = theme.UiThemeableImage.Color;
    }
}

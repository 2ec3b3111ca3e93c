using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>A scroll view whose scroll bars take the theme's scroll bar sprite and colour while themeable.</summary>
public sealed class UiScrollView : SceneComponent, IUiStateDelegate
{
    public UiImage? HorizontalScrollbar { get; set; }

    public UiImage? VerticalScrollbar { get; set; }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    public void UpdateState()
    {
        var element = this.Element();
        if (!element.IsThemeable || element.Theme is not { } theme) return;
        foreach (var bar in new[] { HorizontalScrollbar, VerticalScrollbar })
        {
            if (bar is null) continue;
            bar.Sprite = theme.ScrollbarSprite;
            bar.Color = theme.ScrollbarColor;
        }
    }
}

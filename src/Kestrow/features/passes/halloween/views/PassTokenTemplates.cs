using System.Numerics;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.Halloween.Views;

/// <summary>The pass token widgets the level popups and the main buttons carry, built from the UI kit.</summary>
public static class PassTokenTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The "+N" token line of a level-complete popup, hung at the top right of <paramref name="parent"/>: the token
    /// picture (in the running pass's look) and the amount. Returns the line and its picture's view.
    /// </summary>
    public static (TokenView Line, ApplyTokenImageView Picture) TokenLine(Transform parent, Vector2 position)
    {
        var row = UiKit.Node(parent, "Token Line", new Vector2(1, 1), new Vector2(220, 110), position);
        var line = row.AddComponent<TokenView>();
        var icon = UiKit.Image(row.Transform, "Token", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(8, 0), UiPalette.Gold, icon: GameIcons.Star);
        var picture = icon.SceneObject.AddComponent<ApplyTokenImageView>();
        line.Label = UiKit.Label(row.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(140, 110), Vector2.Zero, UiLabelStyle.PopupTitle, null, "");
        line.LayoutElement = row.AddComponent<LayoutElement>();
        row.SetActive(false);
        return (line, picture);
    }

    /// <summary>
    /// The token counter of a main button: a small pill that fades in while flown-in tokens count up and out again
    /// after, punching <paramref name="icon"/> at each token, in the place of <paramref name="replaces"/> (the
    /// button's countdown), which steps aside meanwhile. It leaves the flights' destination to the button.
    /// </summary>
    public static TokenUiView ButtonCounter(Transform parent, UiImage replaces, RectTransform icon)
    {
        var place = replaces.SceneObject.RectTransform();
        var pill = UiKit.Image(parent, "Tokens", place.AnchorMin, place.SizeDelta, place.AnchoredPosition, UiPalette.Card.WithAlpha(0.95f), place.SizeDelta.Y / 2);
        var counter = pill.SceneObject.AddComponent<TokenUiView>();
        counter.IsFlyingTarget = false;
        counter.StayVisibleAfterGain = false;
        counter.Icon = icon;
        counter.CanvasGroup = pill.SceneObject.AddComponent<CanvasGroup>();
        counter.StandsInFor = replaces.SceneObject.GetComponent<CanvasGroup>() ?? replaces.SceneObject.AddComponent<CanvasGroup>();
        counter.MoneyText = UiKit.FixedLabel(pill.Transform, "Amount", Centre, place.SizeDelta - new Vector2(10, 10), Vector2.Zero, null, "", Label.BoldFont, 36, UiPalette.Ink);
        return counter;
    }
}

using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>The quest-track cards, built in code.</summary>
public static class QuestTrackTemplates
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    public const float CardWidth = 340;
    public const float CardHeight = 322;
    private const float Gap = 20;
    private const float BarTop = 144;
    private const float BarHeight = 30;
    private const float ButtonHeight = 64;

    /// <summary>
    /// The row's bottom edge above the screen's in a tall window, clear of the menu bar and the banner strip (where the
    /// level's bottom buttons stand); the column's centre right of the screen's centre in a wide one (past the popup's half width).
    /// </summary>
    private const float RowBottom = global::Kestrow.Levels.Flow.Views.LevelFlowTemplates.BottomButtonsY;

    /// <summary>The top edge of the row in a tall window, which a popup above it keeps clear of.</summary>
    public const float RowTop = RowBottom + CardHeight;
    private const float ColumnX = 440 + 60 + CardWidth / 2;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
    }

    /// <summary>A row of cards under <paramref name="parent"/>, centred at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static QuestsView Row(Transform parent, Vector2 anchor, Vector2 position)
    {
        var node = UiKit.Node(parent, "Quests", anchor, new Vector2(3 * CardWidth + 2 * Gap, CardHeight), position);
        var view = node.AddComponent<QuestsView>();
        view.CanvasGroup = node.AddComponent<CanvasGroup>();
        view.CanvasGroup.Alpha = 0;
        view.QuestBaseView = Card;
        return view;
    }

    /// <summary>Places the cards' holder: along the bottom, or as a column right of the popup.</summary>
    public static void Arrange(RectTransform quests, bool landscape)
    {
        if (landscape)
        {
            quests.Place(Center, new Vector2(CardWidth, 3 * CardHeight + 2 * Gap));
            quests.AnchoredPosition = new Vector2(ColumnX, 0);
        }
        else
        {
            quests.Place(new Vector2(0.5f, 0), new Vector2(3 * CardWidth + 2 * Gap, CardHeight));
            quests.AnchoredPosition = new Vector2(0, RowBottom);
        }
    }

    public static void PlaceCard(RectTransform card, int index, bool landscape) =>
        card.AnchoredPosition = landscape ? new Vector2(0, (1 - index) * (CardHeight + Gap)) : new Vector2((index - 1) * (CardWidth + Gap), 0);

    /// <summary>
    /// A card: the quest's icon and its coin reward along the top, the description across the card's width under
    /// them (beside the badge it ran under it), the bar, and the two video buttons one above the other across the
    /// card's width (side by side each held a word of about four letters beside its video mark, too few for the
    /// longer languages).
    /// </summary>
    public static QuestBaseView Card(Transform parent, int index)
    {
        var obj = UiObjects.Create("Quest" + index.ToString(CultureInfo.InvariantCulture), parent);
        obj.RectTransform().Place(Center, new Vector2(CardWidth, CardHeight));
        PlaceCard(obj.RectTransform(), index, landscape: false);
        var card = obj.AddComponent<QuestBaseView>();
        card.CanvasGroup = obj.AddComponent<CanvasGroup>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(obj.Transform, "Back", Center, new Vector2(CardWidth, CardHeight), Vector2.Zero, UiPalette.AccentPale, 36);
        var active = UiKit.Node(obj.Transform, "Active", Center, new Vector2(CardWidth, CardHeight));
        card.QuestActive = active.AddComponent<QuestStatusView>();
        card.Icon = UiKit.Image(active.Transform, "Icon", new Vector2(0, 1), new Vector2(60, 60), new Vector2(14, -12), UiPalette.Accent, icon: GameIcons.Car);
        card.DescriptionActiveLabel = UiKit.FixedLabel(active.Transform, "Description", top, new Vector2(CardWidth - 28, 66), new Vector2(0, -74), null, "", Label.BoldFont, 30, UiPalette.Ink);
        UiKit.Image(active.Transform, "BarBack", top, new Vector2(CardWidth - 30, BarHeight), new Vector2(0, -BarTop), UiPalette.MutedLight, BarHeight / 2);
        card.ProgressEarnedImage = UiKit.Image(active.Transform, "Earned", top, new Vector2(CardWidth - 30, BarHeight), new Vector2(0, -BarTop), UiPalette.Gold.WithAlpha(0.55f), BarHeight / 2);
        card.ProgressEarnedImage.Image.FillMethod = FillMethod.Horizontal;
        card.ProgressImage = UiKit.Image(active.Transform, "Progress", top, new Vector2(CardWidth - 30, BarHeight), new Vector2(0, -BarTop), UiPalette.Accent, BarHeight / 2);
        card.ProgressImage.Image.FillMethod = FillMethod.Horizontal;
        card.ProgressLabel = UiKit.FixedLabel(active.Transform, "ProgressLabel", top, new Vector2(CardWidth - 30, BarHeight), new Vector2(0, -BarTop), null, "", Label.BoldFont, 24, UiPalette.Ink);
        var bottom = new Vector2(0.5f, 0);
        var button = new Vector2(CardWidth - 28, ButtonHeight);
        card.GetButton = UiKit.Button(active.Transform, "Get", bottom, button, new Vector2(0, 10 + ButtonHeight + 6), UiButtonStyle.Light, Localization.KeyQuestsGet, GameIcons.Video);
        card.SkipButton = UiKit.Button(active.Transform, "Skip", bottom, button, new Vector2(0, 10), UiButtonStyle.Light, Localization.KeyQuestsSkip, GameIcons.Video);
        var done = UiKit.Node(obj.Transform, "Deactive", Center, new Vector2(CardWidth, CardHeight));
        card.QuestDeactive = done.AddComponent<QuestStatusView>();
        UiKit.Image(done.Transform, "Check", Center, new Vector2(80, 80), new Vector2(0, 40), UiPalette.Accent, 40, GameIcons.Check);
        card.DescriptionDeactiveLabel = UiKit.FixedLabel(done.Transform, "Cooldown", Center, new Vector2(CardWidth - 30, 60), new Vector2(0, -50), null, "", Label.BoldFont, 30, UiPalette.Ink);
        // The coin and its amount side by side in the top-right corner, clear of the icon and the description.
        var reward = UiKit.Node(obj.Transform, "Reward", new Vector2(1, 1), new Vector2(150, 56), new Vector2(-12, -14));
        reward.OverlapsSiblings("the badge stays in the corner over both faces of the card, whose own texts keep clear of it");
        card.RewardImage = UiKit.Image(reward.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(0, 0), UiPalette.Gold, icon: GameIcons.Coin);
        card.CoinSource = card.RewardImage.SceneObject;
        card.RewardLabel = UiKit.FixedLabel(reward.Transform, "RewardLabel", new Vector2(1, 0.5f), new Vector2(98, 56), new Vector2(0, 0), null, "", Label.BoldFont, 32, UiPalette.Ink);
        done.SetActive(false);
        return card;
    }
}

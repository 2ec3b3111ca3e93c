using System.Numerics;
using Kestrow.Features.Daily.QuestTracks.Views;
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Scratch;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>The templates of the level popups, the bottom game bar and the level-complete confetti.</summary>
public static class LevelFlowTemplates
{
    public const string CompletePopup = "Kestrow LevelCompletePopup";
    public const string FailPopup = "Kestrow LevelFailPopup";
    public const string BottomBar = "Kestrow BottomUiSkip";
    public const string NewBottomBar = "Kestrow NewBottomUiSkip";

    /// <summary>The hint and skip buttons' bottom edge (above the menu bar and the banner strip) and height.</summary>
    internal const float BottomButtonsY = 420;
    private const float BottomButtonHeight = 190;

    /// <summary>How far the bottom buttons reach up from the bottom of the screen.</summary>
    public const float BottomButtonsTop = BottomButtonsY + BottomButtonHeight;


    /// <summary>The level popups' panel width, their title's and their copy's distance from the panel's top edge.</summary>
    internal const float PanelWidth = 880;
    internal const float TitleTop = UiKit.PopupHeaderHeight + 30;
    internal const float CopyTop = 480;

    internal static readonly Vector2 FailButtonSize = new(620, 170);

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateCompletePopup, CompletePopup);
        // Every daily popup's skin bar carries the scratch card, which the configuration switches on.
        UiTemplates.Add(templates, CreateDailyPopup, LevelCompleteDailyPopupView.NewUiTemplateName, LevelCompleteDailyPopupView.ScratchTemplateName);
        UiTemplates.Add(templates, () => CreateFailPopup<CustomLevelFailPopupView>(FailPopup), FailPopup);
        UiTemplates.Add(templates, () => CreateFailPopup<MainTrackMovesFailPopup>(MainTrackMovesFailPopup.TemplateName), MainTrackMovesFailPopup.TemplateName);
        UiTemplates.Add(templates, () => CreateFailPopup<DamageCarCustomLevelFailPopupView>(DamageCarCustomLevelFailPopupView.TemplateName, "DamageableCar.FailPopup.Title", "DamageableCar.FailPopup.SkipButton"),
            DamageCarCustomLevelFailPopupView.TemplateName);
        UiTemplates.Add(templates, CreateConsumablesFailPopup, LevelFailWithConsumablesPopupView.TemplateName);
        UiTemplates.Add(templates, CreateMovesCounter, global::MovesOnMainTrack.Systems.InitializeSystem.GameUiView);
        UiTemplates.Add(templates, CreateBottomBar, BottomBar, NewBottomBar);
        if (!templates.Contains(LevelCompleteParticlesView.TemplateName))
            templates.Register(LevelCompleteParticlesView.TemplateName, LevelCompleteParticlesTemplate.Create);
    }

    private static SceneObject CreateCompletePopup()
    {
        var (root, panel, popup) = UiKit.Popup(CompletePopup, new Vector2(PanelWidth, 1000));
        var view = root.AddComponent<LevelCompletePopupView>();
        view.Emoji = CheerHeader(panel.Transform);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 140, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", CopyTop, 110, "LevelComplete.Subtitle");
        view.ContinueButton = ContinueButton(panel.Transform);
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The complete popup of the normal level flow: title, then a row with the skin bar and the level-end coins, then continue.</summary>
    private static SceneObject CreateDailyPopup() => DailyPopup<LevelCompleteDailyPopupView>(LevelCompleteDailyPopupView.NewUiTemplateName).Root;

    /// <summary>The daily complete popup under <paramref name="name"/> with <typeparamref name="T"/> as its view, for its variants to add to.</summary>
    public static (SceneObject Root, SceneObject Panel, T View) DailyPopup<T>(string name) where T : LevelCompleteDailyPopupView, new()
    {
        var top = new Vector2(0.5f, 1);
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(PanelWidth, 1140));
        var view = root.AddComponent<T>();
        view.Card = panel.RectTransform();
        view.Emoji = CheerHeader(panel.Transform);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 140, null);

        var row = UiKit.Node(panel.Transform, "Reward Row", top, new Vector2(840, 330), new Vector2(0, -CopyTop));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = new Vector2(0.5f, 0.5f);
        layout.Spacing = 30;
        view.HorizontalLayoutGroup = layout;
        view.SkinProgress = SkinBar(panel.Transform, top);
        SkinPreview(view.SkinProgress, panel.Transform, view.Emoji, view.Title);
        view.BonusCurrencyReward = CurrencyTemplates.BonusRow(row.Transform, Vector2.Zero);
        // Seasonal passes: the level's pass tokens beside the coins, the token in the running pass's look.
        var (tokenLine, tokenPicture) = PassTokenTemplates.TokenLine(view.BonusCurrencyReward.SceneObject.Transform, new Vector2(-10, 0));
        view.TokenView = tokenLine;
        view.ChildViews = [.. view.ChildViews, tokenPicture];

        // Chest streak: its row sits between the coins and the continue button, and its claim button in the latter's place.
        view.ContinueButton = ContinueButton(panel.Transform, ChestStreakTemplates.ButtonBottom, ChestStreakTemplates.ButtonHeight);
        view.ChestStreakView = ChestStreakTemplates.Row(panel.Transform, new Vector2(0.5f, 0), new Vector2(0, ChestStreakTemplates.RowBottom));
        view.CurrencyUiView = CurrencyTemplates.PopupCounter(root.Transform);
        // Quest tracks: a row of cards along the bottom of the screen, under the card.
        view.QuestsView = QuestTrackTemplates.Row(root.Transform, new Vector2(0.5f, 0), new Vector2(0, 170));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return (root, panel, view);
    }

    /// <summary>
    /// The progress-skin bar: the skin's icon on its frame and its name, the bar with the percent; at 100 the choice
    /// (take it for a video, or let it go) takes the place of the bar.
    /// </summary>
    private static SkinProgressDailyView SkinBar(Transform panel, Vector2 top)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var skin = UiKit.Node(panel, "Skin Progress", top, new Vector2(780, 290), new Vector2(0, -CopyTop));
        UiKit.Image(skin.Transform, "Frame", centre, new Vector2(780, 290), Vector2.Zero, UiPalette.CheerBand, 40);
        var view = skin.AddComponent<SkinProgressDailyView>();
        view.FillWidth = 420;
        (view.Flare, view.ImageGroup, view.Icon) = SkinBarIcon(skin.Transform);
        // What the bar earns above the skin's name; under the scratch card the two draw together, apart once it is rubbed away.
        var titles = UiKit.Node(skin.Transform, "TitleLayoutGroup", centre, new Vector2(440, 104), new Vector2(110, 88));
        var titleColumn = titles.AddComponent<VerticalLayoutGroup>();
        titleColumn.ChildAlignment = new Vector2(0.5f, 0.5f);
        view.TitleLayoutGroup = titleColumn;
        view.SkinDescriptionTitleText = UiKit.Label(titles.Transform, "SkinDescriptionTitle", centre, new Vector2(440, 44), Vector2.Zero, UiLabelStyle.PopupCopy, null, "");
        view.SkinNameText = UiKit.Label(titles.Transform, "SkinName", centre, new Vector2(440, 60), Vector2.Zero, UiLabelStyle.PopupCopy, null, "");

        var bar = UiKit.Node(skin.Transform, "Bar", centre, new Vector2(460, 150), new Vector2(110, -30));
        view.HideOnCompleteGroup = [bar.AddComponent<CanvasGroup>()];
        UiKit.Image(bar.Transform, "Track", centre, new Vector2(view.FillWidth + 10, 48), new Vector2(0, 25), UiPalette.MutedLight, 24);
        view.Fill = UiKit.Image(bar.Transform, "Fill", centre, new Vector2(0, 38), new Vector2(-view.FillWidth / 2, 25), UiPalette.Gold, 19);
        view.Fill.SceneObject.RectTransform().Pivot = new Vector2(0, 0.5f);
        view.ProgressText = UiKit.Label(bar.Transform, "ProgressText", centre, new Vector2(400, 56), new Vector2(0, -38), UiLabelStyle.PopupTitle, null, "");

        var choice = UiKit.Node(skin.Transform, "ShowOnComplete", centre, new Vector2(460, 200), new Vector2(110, -30));
        view.ShowOnComplete = choice.AddComponent<CanvasGroup>();
        view.GetSkinButton = UiKit.Button(choice.Transform, "GetSkinButton", centre, new Vector2(440, 100), new Vector2(0, 38), UiButtonStyle.Reward, null, GameIcons.Video);
        view.LoseSkinButton = UiKit.Button(choice.Transform, "LoseSkinButton", centre, new Vector2(240, 64), new Vector2(0, -60), UiButtonStyle.Subtle, "SkinProgress.LoseButton");
        ScratchSurface(view, skin.Transform, choice.Transform);
        choice.SetActive(false);
        return view;
    }

    /// <summary>The progress-skin bar's icon at its left end: the turning flare behind it (hidden), and the icon on its disc.</summary>
    internal static (SceneObject Flare, Transform ImageGroup, UiImage Icon) SkinBarIcon(Transform bar)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var flare = UiKit.Image(bar, "Flare", centre, new Vector2(250, 250), new Vector2(-250, 0), UiPalette.Gold.WithAlpha(0.6f), icon: GameIcons.Burst);
        flare.SceneObject.AddComponent<FlareView>();
        flare.SceneObject.SetActive(false);
        var image = UiKit.Node(bar, "ImageGroup", centre, new Vector2(200, 200), new Vector2(-250, 0));
        UiKit.Image(image.Transform, "IconDisc", centre, new Vector2(200, 200), Vector2.Zero, UiPalette.Card, 100);
        var icon = UiKit.Image(image.Transform, "Icon", centre, new Vector2(150, 150), Vector2.Zero, Color.White, icon: GameIcons.Car);
        return (flare.SceneObject, image.Transform, icon);
    }

    /// <summary>
    /// The full bar's skin, large over the header where the emoji stands: grown in while the choice is up, as the
    /// emoji and the title fade out.
    /// </summary>
    private static void SkinPreview(SkinProgressDailyView bar, Transform panel, UiImage? emoji, UiLabel? title)
    {
        // The emoji stands on its disc in a holder of the header: the preview takes the holder's place.
        var holder = emoji?.Transform.Parent;
        var header = holder?.Parent ?? panel;
        var preview = UiKit.Node(header, "PreviewParent", new Vector2(0.5f, 0.5f), new Vector2(260, 260), holder?.SceneObject.RectTransform().AnchoredPosition ?? Vector2.Zero);
        UiKit.Image(preview.Transform, "PreviewDisc", new Vector2(0.5f, 0.5f), new Vector2(260, 260), Vector2.Zero, UiPalette.Card, 130);
        bar.SkinPreview = UiKit.Image(preview.Transform, "SkinPreview", new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, Color.White, icon: GameIcons.Car);
        bar.SkinDescriptionText = UiKit.Label(preview.Transform, "SkinDescription", new Vector2(0.5f, 0.5f), new Vector2(440, 50), new Vector2(0, -160), UiLabelStyle.PopupCopy, null, "");
        preview.Transform.LocalScale = Vector3.Zero;
        preview.OverlapsSiblings("the full bar's skin grows in where the emoji stands while the emoji fades out");
        bar.PreviewParent = preview.Transform;
        bar.Emoji = holder?.SceneObject.GetOrAddComponent<CanvasGroup>();
        bar.TitleText = title?.SceneObject.GetOrAddComponent<CanvasGroup>();
    }

    /// <summary>
    /// The scratch card over the skin's name, with the touch marker that rides its demonstration strokes, and the
    /// line that asks for the scratch in the buttons' place: switched on by the configuration, off otherwise.
    /// </summary>
    private static void ScratchSurface(SkinProgressDailyView view, Transform bar, Transform choice)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var surface = UiKit.Node(bar, "ScratchSurface", centre, new Vector2(460, 90), new Vector2(110, 88));
        var card = surface.AddComponent<ScratchCard>();
        // The demonstration stroke runs from the card's lower-left corner: the hand's centre rides its stamps.
        var hand = UiKit.Image(surface.Transform, "TutorialHand", Vector2.Zero, new Vector2(64, 64), Vector2.Zero, Color.White.WithAlpha(0.85f), 32);
        hand.SceneObject.RectTransform().Pivot = centre;
        hand.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        card.TutorialHand = hand.SceneObject.RectTransform();
        hand.SceneObject.SetActive(false);
        surface.SetActive(false);
        view.ScratchDescriptionText = UiKit.Label(choice, "ScratchDescription", centre, new Vector2(440, 60), new Vector2(0, -20), UiLabelStyle.PopupCopy, null,
            "Scratch to reveal your skin!");
        view.ScratchDescriptionText.SceneObject.SetActive(false);
        view.ScratchCard = card;
    }

    /// <summary>A fail popup with a video button above continue: the game's own, that of levels with a move budget, of a car destroyed by damage, or of a boss level.</summary>
    public static SceneObject CreateFailPopup<TView>(string name, string? titleKey = null, string skipKey = "LevelFail.Skip") where TView : CustomLevelFailPopupView, new() =>
        CreateFailPopup<TView>(name, titleKey, skipKey, UiButtonStyle.Button, "LevelFail.Retry", GameIcons.Restart);

    /// <summary>The fail popup whose lower button reads <paramref name="continueKey"/>: a popup where it leaves the level (giving up) dresses it as a decline, not as a retry.</summary>
    public static SceneObject CreateFailPopup<TView>(string name, string? titleKey, string skipKey, UiButtonStyle continueStyle, string continueKey, string continueIcon)
        where TView : CustomLevelFailPopupView, new()
    {
        var (view, parts) = FailPopupLayout<TView>(name, titleKey, "SkipButton", skipKey, continueStyle, continueKey, continueIcon);
        (view.Emoji, view.Title, view.Subtitle, view.SkipButton, view.SkipGroup, view.ContinueButton) =
            (parts.Emoji, parts.Title, parts.Subtitle, parts.Video, parts.VideoGroup, parts.Continue);
        return parts.Root;
    }

    /// <summary>The widgets of a fail popup with a video button above continue, for its view to take.</summary>
    public readonly record struct FailPopupParts(SceneObject Root, UiImage Emoji, UiLabel Title, UiLabel Subtitle, UiButton Video, CanvasGroup VideoGroup, UiButton Continue);

    /// <summary>
    /// The fail band, the sad emoji, the title and subtitle, the video button <paramref name="videoName"/> (with its
    /// canvas group) and the continue at the foot, on a popup of view <typeparamref name="TView"/>.
    /// </summary>
    public static (TView View, FailPopupParts Parts) FailPopupLayout<TView>(string name, string? titleKey, string videoName, string videoKey,
        UiButtonStyle continueStyle, string continueKey, string continueIcon) where TView : ModalUiPopup, new()
    {
        var (root, panel, popup, view, ribbon) = UiKit.Popup<TView>(name, new Vector2(PanelWidth, 1160), UiPalette.FailBand);
        var emoji = Emoji(ribbon.Transform, UiPalette.Coral, UiTemplates.SadSprites, cheer: false);
        var title = UiKit.PopupTitle(panel.Transform, TitleTop, 140, titleKey);
        var subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", CopyTop, 110, "LevelFail.Subtitle");
        var video = UiKit.PopupButton(panel.Transform, videoName, 300, FailButtonSize, UiButtonStyle.Reward, videoKey, GameIcons.Video);
        var group = video.SceneObject.AddComponent<CanvasGroup>();
        var continueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 90, FailButtonSize, continueStyle, continueKey, continueIcon));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return (view, new FailPopupParts(root, emoji, title, subtitle, video, group, continueButton));
    }

    /// <summary>The fail popup with consumables: the skip button of an accident, and in its place the extra-moves button of a level out of moves.</summary>
    private static SceneObject CreateConsumablesFailPopup() =>
        CreateConsumablesFailPopup<LevelFailWithConsumablesPopupView>(LevelFailWithConsumablesPopupView.TemplateName, "LevelFail.Subtitle", "LevelFail.Skip",
            "Challenge.FailPopup.ReviveMoves", "LevelFail.Retry");

    /// <summary>
    /// A fail popup on the challenges' fail popup with consumables: the fail band, the title and copy, the plain retry
    /// for a video and in its place the unit's button, and the continue at the foot.
    /// </summary>
    public static SceneObject CreateConsumablesFailPopup<TView>(string name, string? subtitleKey, string retryKey, string unitKey, string continueKey)
        where TView : global::Kestrow.Features.Challenges.Views.ChallengeFailPopupWithConsumables, new()
    {
        var (root, panel, popup, view, ribbon) = UiKit.Popup<TView>(name, new Vector2(PanelWidth, 1160), UiPalette.FailBand);
        view.Emoji = Emoji(ribbon.Transform, UiPalette.Coral, UiTemplates.SadSprites, cheer: false);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 140, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", CopyTop, 110, subtitleKey);
        var retry = UiKit.PopupButton(panel.Transform, "RetryButton", 300, FailButtonSize, UiButtonStyle.Reward, retryKey, GameIcons.Video);
        view.RetryButton = retry;
        view.RetryScaleBounce = retry.SceneObject.AddComponent<UiScaleBounce>();
        var use = UiKit.PopupButton(panel.Transform, "RetryWithConsumablesButton", 300, FailButtonSize, UiButtonStyle.Accent1, unitKey, GameIcons.Plus);
        var unit = use.SceneObject.AddComponent<global::Kestrow.Features.Challenges.Views.RetryWithConsumablesButtonView>();
        (unit.button, unit.textLabel) = (use, use.Label);
        unit.canvasGroup = use.SceneObject.AddComponent<CanvasGroup>();
        unit.scaleBounce = use.SceneObject.AddComponent<UiScaleBounce>();
        view.RetryWithConsumablesButton = unit;
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 90, FailButtonSize, UiButtonStyle.Button, continueKey, GameIcons.Restart));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The cheering header of the complete popups: the band, the jumping emoji on its gold disc and two sparkles.</summary>
    internal static UiImage CheerHeader(Transform panel)
    {
        var ribbon = UiKit.PopupHeader(panel, PanelWidth, UiPalette.CheerBand);
        var emoji = Emoji(ribbon.Transform, UiPalette.Gold, UiTemplates.CheerSprites, cheer: true);
        for (var i = -1; i <= 1; i += 2)
            UiKit.Image(ribbon.Transform, "Sparkle", new Vector2(0.5f, 0.5f), new Vector2(70, 70), new Vector2(i * 230, 30 - Math.Abs(i) * 10), UiPalette.Gold.WithAlpha(0.8f), icon: GameIcons.Star);
        return emoji;
    }

    internal static UiButton ContinueButton(Transform panel, float bottom = 90, float height = 180) =>
        PrimaryAction.Mark(UiKit.PopupButton(panel, "ContinueButton", bottom, new Vector2(620, height), UiButtonStyle.Button, "LevelComplete.Continue", GameIcons.ArrowRight));

    /// <summary>The HUD's moves-left pill, below the coin balance.</summary>
    private static SceneObject CreateMovesCounter()
    {
        var root = UiKit.Root(global::MovesOnMainTrack.Systems.InitializeSystem.GameUiView);
        root.RectTransform().Stretch();
        var view = root.AddComponent<global::MovesOnMainTrack.Views.MainTrackMovesView>();
        var pill = UiKit.Image(root.Transform, "MovesPill", new Vector2(0.5f, 1), new Vector2(360, 90), new Vector2(0, -300), Color.White.WithAlpha(0.92f), 45);
        view.RemainingMovesLabel = UiKit.FixedLabel(pill.Transform, "MovesLeft", new Vector2(0.5f, 0.5f), new Vector2(340, 80), Vector2.Zero, null, "",
            Label.BoldFont, 44, UiPalette.Ink);
        return root;
    }

    /// <summary>The emoji disc at the top of a level popup, with its looping animation.</summary>
    internal static UiImage Emoji(Transform parent, Color disc, List<Sprite> sprites, bool cheer)
    {
        var holder = UiKit.Node(parent, "EmojiHolder", new Vector2(0.5f, 0.5f), new Vector2(230, 230), new Vector2(0, 10));
        UiKit.Image(holder.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(230, 230), Vector2.Zero, disc, 115);
        var emoji = UiKit.Image(holder.Transform, "Emoji", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero, Color.White, icon: sprites[0].Icon);
        if (cheer)
        {
            var animator = emoji.SceneObject.AddComponent<SuccessEmojiView>();
            animator._image = emoji;
            animator._emojis = sprites;
            animator._jumpHeight = 24;
            animator._jumpRotations = [12, -12, 0];
            animator._jumpRotationDurations = [0.15f, 0.3f, 0.15f];
        }
        else
        {
            var animator = emoji.SceneObject.AddComponent<FailEmojiView>();
            animator._image = emoji;
            animator._emojis = sprites;
        }
        return emoji;
    }

    /// <summary>The bottom bar under the board: the hint and skip buttons, each bought with a video.</summary>
    private static SceneObject CreateBottomBar()
    {
        var root = UiKit.Root(BottomBar);
        var group = root.AddComponent<CanvasGroup>();
        // Above the menu bar and the banner strip, which the app canvas draws over the bottom of the screen.
        var hint = BottomButton(root.Transform, "HintButton", new Vector2(-220, BottomButtonsY), GameIcons.Bulb, "LevelHint.Button");
        var skip = BottomButton(root.Transform, "SkipButton", new Vector2(220, BottomButtonsY), GameIcons.Skip, "LevelSkip.Button");
        var hintView = hint.SceneObject.AddComponent<LevelHintView>();
        hintView.Button = hint;
        var skipView = skip.SceneObject.AddComponent<LevelSkipView>();
        skipView.Button = skip;
        var view = root.AddComponent<CustomBottomUiView>();
        view._bottomUiButtons = [hintView, skipView];
        view._canvasGroup = group;
        return root;
    }

    internal static UiBottomUiButton BottomButton(Transform parent, string name, Vector2 position, string icon, string key)
    {
        var obj = UiKit.Node(parent, name, new Vector2(0.5f, 0), new Vector2(380, BottomButtonHeight), position);
        var group = obj.AddComponent<CanvasGroup>();
        var frame = UiKit.Image(obj.Transform, "Frame", new Vector2(0.5f, 0.5f), new Vector2(380, BottomButtonHeight), Vector2.Zero, Color.White, 60);
        frame.Image.RaycastTarget = true;
        // The icon, its video badge below-right of it and the label in a row, none on another.
        var glyph = UiKit.Image(obj.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(18, 14), Color.White, icon: icon);
        UiKit.Image(obj.Transform, "Video", new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(106, -46), UiPalette.Gold, icon: GameIcons.Video);
        var label = UiKit.FixedLabel(obj.Transform, "Label", new Vector2(1, 0.5f), new Vector2(194, 90), new Vector2(-24, 0), key, null, Label.BoldFont, 52, Color.Black);
        var button = obj.AddComponent<UiBottomUiButton>();
        button.Frame = frame;
        button.Icon = glyph;
        button.Label = label;
        button.CanvasGroup = group;
        button.Refresh();
        return button;
    }
}

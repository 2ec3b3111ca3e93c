/*
 * Builds the battle pass's user interface in code and hands the parts to the views that drive
 * them. Register stores a factory per template name: AddPassTemplates does so for the five screens
 * and popups that carry a theme's look, while the track row, the chest popup and the token award
 * have one template for all passes. The factories share a pattern: create the root and its view,
 * place the children, assign them to the view's fields, return the root. EntryButton is not
 * registered; its caller gets a finished view under its own parent. Creation order matters, since
 * later siblings are drawn over earlier ones.
 */
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using SeasonalOfferPopup = global::Kestrow.Features.Passes.Seasonal.Views.BattlePassOfferPopup;
using SeasonalIapSuccessPopup = global::Kestrow.Features.Passes.Seasonal.Views.BattlePassIapSuccessPopup;
using ModuleIapSuccessPopup = global::Kestrow.Features.BattlePass.Views.BattlePassIapSuccessPopup;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.Features.Skins.Screen.Views;
using Varnix.CodeGeneration;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Platform.Tweens;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The battle pass's screen, popups, token award and entry button, built from the UI kit.</summary>
public static class BattlePassTemplates
{
    /// <summary>
    /// The template names of the default pass. Each name is also handed to the factory as the name
    /// of the object it builds, so the two stay the same.
    /// </summary>
    public const string MainScreen = "BattlePassMainScreen";
    public const string IntroPopup = "BattlePassIntroPopup";
    public const string OfferPopup = "BattlePassOfferPopup";
    public const string TokensBoosterPopup = "BattlePassTokensBoosterPopup";
    /// <summary>
    /// This name also makes a choice: CreateIapSuccessPopup compares against it to pick the
    /// module's popup over the seasonal one, so changing how the default pass is registered can
    /// change which view is built.
    /// </summary>
    public const string IapSuccessPopup = "BattlePassIapSuccessPopup";

    /// <summary>
    /// Anchors are fractions of the parent, with y running upwards. From Top, x counts from the
    /// middle and y from the upper edge, so an offset of (0, -190) lies 190 units below the top of
    /// the card.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>
    /// Order matters here: the default pass goes first, and AddPassTemplates skips a name that is
    /// already taken. A seasonal theme that reuses one of the five default names therefore gets the
    /// default look for it.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        AddPassTemplates(templates, BattlePassLook.Default, MainScreen, IntroPopup, OfferPopup, TokensBoosterPopup, IapSuccessPopup);
        // Each seasonal theme's screens and popups, in its own look; a name that several themes share is built once, in the look of the first.
        foreach (var theme in SeasonalPassThemes.All)
            AddPassTemplates(templates, SeasonalPassThemes.LookOf(theme), theme.MainScreenPopup, theme.IntroPopup, theme.OfferPopup, theme.TokensBoosterPopup, theme.IapSuccessPopup);
        // The remaining templates are added once, outside the theme loop and without the check for
        // a taken name, because they take no look. Their names come from the classes that use
        // them, so both sides agree on one constant.
        UiTemplates.Add(templates, CreateCell, BattlePassMainScreenView.CellTemplate);
        UiTemplates.Add(templates, CreateChestRewardPopup, SkinRewardPluginInstaller.ChestRewardPopup);
        UiTemplates.Add(templates, CreateTokenScreen, BattlePassInitializeSystem.TokenPopup);
        BattlePassTokenPickups.Register(templates);
    }

    /// <summary>
    /// Registers the five templates of one pass. The lambdas capture the name and the look of this
    /// call, so each factory keeps its own theme however many passes are registered after it.
    /// </summary>
    private static void AddPassTemplates(TemplateRegistry templates, BattlePassLook look, string main, string intro, string offer, string booster, string success)
    {
        Add(main, () => CreateMainScreen(main, look));
        Add(intro, () => CreateIntroPopup(intro, look));
        Add(offer, () => CreateOfferPopup(offer, look));
        Add(booster, () => CreateTokensBoosterPopup(booster, look));
        Add(success, () => CreateIapSuccessPopup(success, look));

        // Keeps the first factory of a name. If two themes give the same intro name, the second
        // call finds it in the registry and leaves it alone, while that theme's other names are
        // still added.
        void Add(string name, Func<SceneObject> factory)
        {
            if (!templates.Contains(name)) UiTemplates.Add(templates, factory, name);
        }
    }

    /// <summary>The entry button on the lot: a token disc with the pass's time left, its "new" badge and its dot.</summary>
    public static BattlePassButton EntryButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        // The holder is the outer object, content carries the timer, badges and counter, and
        // button is the disc that takes the tap. Whatever must show on top of the disc goes under
        // content or the button itself.
        var (holder, view, content, button) = UiKit.EntryButton<BattlePassButton>(parent, "BattlePassButton", anchor, new Vector2(230, 250), position, Top, 190, GameIcons.Trophy);
        view.Button = button;
        // The disc shows the pass's token in the theme's colour, in the place of the button's own glyph.
        if (button.Image is { } glyph)
        {
            glyph.SceneObject.SetActive(false);
            // Clearing the reference as well as hiding the object leaves the button with no hold
            // on the glyph, so the token made next is the picture that counts.
            button.Image = null;
        }
        // Must be set before the flying token target and the counter below, which both take this
        // image's rectangle as the place tokens head for.
        view.IconImage = UiKit.Image(button.SceneObject.Transform, "Token", Center, new Vector2(96, 96), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Star);
        view.ActiveTokensBoosterIconOverride = GameIcons.Burst;
        // The countdown's pill: its ink and its urgent coral lie under the time, one of them shown.
        var timer = UiKit.ButtonPill(content.Transform, "Timer", Top, new Vector2(200, 60), new Vector2(0, -180), Color.Clear);
        // The pill itself is clear; what is seen is one of its two backgrounds. They are created
        // before the time label so that the label is drawn over them.
        var countdown = timer.SceneObject.AddComponent<BattlePassButtonCountdown>();
        countdown.BackgroundNormal = Background(timer.Transform, "Normal", new Vector2(200, 60), UiPalette.Ink);
        countdown.BackgroundUrgent = Background(timer.Transform, "Urgent", new Vector2(200, 60), UiPalette.Coral);
        countdown.BackgroundUrgent.SetActive(false);
        // A label that a view writes gets a null key and an empty text, as here. A label with a
        // fixed wording gets its localization key and a null text, as the "New" badge below does.
        countdown.TimeRemaining = UiKit.FixedLabel(timer.Transform, "Time", Center, new Vector2(190, 50), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        view.Countdown = countdown;
        var dot = UiKit.Badge(content.Transform, "Notification", new Vector2(1, 1), new Vector2(54, 54), new Vector2(-30, -10), UiPalette.Coral);
        dot.SceneObject.SetActive(false);
        // The toggle sits on the content and not on the dot, so the component's own object stays
        // active while the dot it targets is hidden.
        var dotToggle = content.AddComponent<UiNotificationToggle>();
        dotToggle._target = dot.SceneObject;
        view.Notification = dotToggle;
        var badge = UiKit.Badge(content.Transform, "New", new Vector2(1, 1), new Vector2(110, 52), new Vector2(-40, -6), UiPalette.Coral);
        UiKit.FixedLabel(badge.Transform, "Text", Center, new Vector2(100, 44), Vector2.Zero, Localization.KeyBattlePassNew, null, Label.BoldFont, 30, Color.White);
        view.NewIconContainer = badge.SceneObject;
        var boosterTag = UiKit.FixedLabel(content.Transform, "Booster", new Vector2(0, 1), new Vector2(90, 50), new Vector2(50, -20), null, "", Label.BoldFont, 36, UiPalette.Coral);
        // The tag component lives on the very label it writes, so hiding that one object takes
        // both away. It starts hidden, and the view gets the tag through TokensBoosterTag.
        var tag = boosterTag.SceneObject.AddComponent<BattlePassTokensBoosterTag>();
        tag.MultiplierText = boosterTag;
        boosterTag.SceneObject.SetActive(false);
        view.TokensBoosterTag = tag;
        // Level-end tokens fly to the token disc while no popup is open, and its counter counts them in.
        var target = holder.AddComponent<MainButtonFlyingTokenTargetView>();
        target.MainButton = view;
        target.FlyingParticleTarget = view.IconImage.SceneObject.RectTransform();
        // The counter's pill stands in the countdown's place only while tokens count in: at rest it is see-through.
        PassTokenTemplates.ButtonCounter(content.Transform, timer, view.IconImage.SceneObject.RectTransform()).CanvasGroup!.Alpha = 0f;
        // From here on the pass's events drive it; a pass already running shows at once.
        view.Refresh();
        return view;
    }

    /// <summary>
    /// Builds the track screen, measured from the top of a card 1480 high: the progress row takes
    /// 190 to 330, the column headers 340 to 400, the scroll 405 to 1285. The bottom buttons are
    /// 130 high and stand 50 above the lower edge, so they begin at 1300, 15 below the scroll.
    /// Moving or resizing one block means checking its neighbours against these numbers.
    /// </summary>
    private static SceneObject CreateMainScreen(string name, BattlePassLook look)
    {
        var (root, panel, screen, view, _) = UiKit.ScreenCard<BattlePassMainScreenView>(name, new Vector2(980, 1480), look.Header);
        // The card stands clear of the menu bar at the bottom.
        panel.RectTransform().AnchoredPosition = new Vector2(0, 170);
        var p = panel.Transform;
        UiKit.PopupTitle(p, 40, 100, look.MainTitleKey);
        var passCountdown = UiKit.Node(p, "Countdown", Top, new Vector2(300, 60), new Vector2(0, -140)).AddComponent<BattlePassButtonCountdown>();
        // The time stands on the header, whose colour differs from theme to theme, so the coral is
        // passed through ReadableOn instead of being used as it is.
        passCountdown.TimeRemaining = UiKit.FixedLabel(passCountdown.Transform, "Time", Center, new Vector2(300, 60), Vector2.Zero, null, "", Label.BoldFont, 40,
            UiPalette.ReadableOn(UiPalette.Coral, look.Header));
        view.ButtonCountdown = passCountdown;
        // While a booster runs: its tag, which takes a tap that opens the note on what the booster does, and its time.
        var activeBooster = UiKit.Node(p, "ActiveTokensBoosterPanel", Top, new Vector2(290, 60), new Vector2(315, -140));
        view.ActiveTokensBoosterPanel = activeBooster;
        var tag = UiKit.Node(activeBooster.Transform, "BoosterTag", Center, new Vector2(120, 60), new Vector2(-85, 0));
        // The tag is text alone, so this image without a picture gives the tap an area of the
        // tag's full 120 by 60. It has to be a raycast target to receive the tap.
        var tagArea = tag.AddComponent<UiImage>();
        tagArea.Image.RaycastTarget = true;
        var tagButton = tag.AddComponent<UiImageButton>();
        tagButton.HitArea = tagArea;
        view.ShowTokensBoosterTooltipButton = tagButton;
        var boosterTag = tag.AddComponent<BattlePassTokensBoosterTag>();
        boosterTag.MultiplierText = UiKit.FixedLabel(tag.Transform, "Text", Center, new Vector2(120, 60), Vector2.Zero, null, "", Label.BoldFont, 44, UiPalette.Coral);
        view.TokensBoosterTag = boosterTag;
        var boosterCountdown = UiKit.Node(activeBooster.Transform, "BoosterCountdown", Center, new Vector2(200, 60), new Vector2(45, 0)).AddComponent<BattlePassTokensBoosterCountdown>();
        boosterCountdown.TimeRemaining = UiKit.FixedLabel(boosterCountdown.Transform, "Time", Center, new Vector2(200, 60), Vector2.Zero, null, "", Label.BoldFont, 36, UiPalette.Ink);
        view.TokensBoosterCountdown = boosterCountdown;
        // Hidden as built, so a screen opened with no booster running shows neither the tag nor
        // its time. The tag and the countdown are children of this panel and go with it.
        activeBooster.SetActive(false);
        var info = UiKit.IconButton(p, "InfoButton", new Vector2(0, 1), 100, new Vector2(90, -80), GameIcons.Bulb);
        var infoButton = info.SceneObject.AddComponent<BattlePassInfoButton>();
        infoButton.ButtonBase = info;
        view.InfoButton = infoButton;
        screen.BackButton = UiKit.PopupCloseButton(p);

        var progress = UiKit.Node(p, "Progress", Top, new Vector2(900, 140), new Vector2(0, -190));
        var progressView = progress.AddComponent<BattlePassProgressView>();
        progressView.LevelLabel = UiKit.FixedLabel(progress.Transform, "Level", Top, new Vector2(400, 60), new Vector2(-230, -5), null, "", Label.BoldFont, 44, UiPalette.Ink);
        progressView.ProgressLabel = UiKit.FixedLabel(progress.Transform, "Progress", Top, new Vector2(300, 60), new Vector2(300, -5), null, "", Label.BoldFont, 40, UiPalette.Ink);
        UiKit.Image(progress.Transform, "Track", Top, new Vector2(860, 34), new Vector2(0, -80), UiPalette.MutedLight, 17);
        // Same size and place as the track, so the fill amount alone sets the visible length: 0.5
        // shows 430 of the 860 units. It starts at 0, so the bar is empty until the progress view
        // sets it. The corner radius of 17 is half the height, which rounds the ends fully.
        var fill = UiKit.Image(progress.Transform, "Fill", Top, new Vector2(860, 34), new Vector2(0, -80), look.Accent, 17);
        fill.SceneObject.OverlapsSiblings("the fill covers its track");
        fill.Image.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = 0;
        progressView.ProgressImage = fill;
        view.ProgressView = progressView;

        UiKit.FixedLabel(p, "FreeHeader", Top, new Vector2(300, 60), new Vector2(-270, -340), Localization.KeyBattlePassFree, null, Label.BoldFont, 40, UiPalette.Muted);
        // The theme's accent serves as a text colour here, so it is checked against the card's
        // colour, which a pale accent might not stand out from.
        UiKit.FixedLabel(p, "PremiumHeader", Top, new Vector2(300, 60), new Vector2(270, -340), Localization.KeyBattlePassPremium, null, Label.BoldFont, 40, UiPalette.ReadableOn(look.Accent, UiPalette.Card));
        // The track: one row per level in a vertical scroll, the highest level on top (the rows are made at the first link).
        var viewport = UiKit.Node(p, "Scroll", Top, new Vector2(940, 880), new Vector2(0, -405));
        var column = SkinCellTemplates.ScrollColumn(viewport, "Rows", new RectPadding(0, 0, 20, 20), RowSpacing);
        // ScrollColumn has to run first, since the ScrollRect is looked up on the viewport it was
        // given. Mind the names: Scroll takes that component, while the view's ScrollRect field
        // takes the transform of the column that holds the rows.
        view.Scroll = viewport.GetComponent<ScrollRect>();
        view.ScrollRect = column.Transform;

        view.GetAllRewardsButton = UiKit.Button(p, "GetAllRewardsButton", new Vector2(0.5f, 0), new Vector2(380, 130), new Vector2(-250, 50), UiButtonStyle.Accent1, Localization.KeyBattlePassMainScreenGetAll, GameIcons.Star);
        // The note stands in the button's place and within its width; it shows only once the pass says all is claimed.
        var collected = UiKit.FixedLabel(p, "AllRewardCollected", new Vector2(0.5f, 0), new Vector2(380, 130), new Vector2(-250, 50), Localization.KeyBattlePassMainScreenAllCollected, null, Label.BoldFont, 36, UiPalette.Ink);
        view.AllRewardCollected = collected.SceneObject;
        collected.SceneObject.SetActive(false);
        // The panel wraps the button at the same size, and the view gets both, so the offer can be
        // hidden as a whole apart from the button's own state.
        var getBooster = UiKit.Node(p, "GetTokensBoosterPanel", new Vector2(0.5f, 0), new Vector2(380, 130), new Vector2(250, 50));
        view.GetTokensBoosterPanel = getBooster;
        view.GetTokensBoosterButton = UiKit.Button(getBooster.Transform, "GetTokensBoosterButton", Center, new Vector2(380, 130), Vector2.Zero, UiButtonStyle.Button, Localization.KeyBattlePassMainScreenBooster, GameIcons.Plus);
        // Last, so the note stands over the progress row under the tag.
        var note = UiKit.Image(p, "TokensBoosterTooltip", Top, new Vector2(560, 90), new Vector2(180, -215), UiPalette.Ink.WithAlpha(0.95f), 45);
        note.Image.RaycastTarget = true;
        var tooltip = note.SceneObject.AddComponent<BattlePassTokensBoosterActiveTooltip>();
        tooltip.MultiplierText = UiKit.FixedLabel(note.Transform, "Text", Center, new Vector2(520, 70), Vector2.Zero, null, "", Label.BoldFont, 36, Color.White);
        var close = note.SceneObject.AddComponent<UiImageButton>();
        // A clear image of the note's full size, created after the text, so a tap anywhere on the
        // note reaches the close button. Clear images take no part in the look but still receive
        // taps once RaycastTarget is set.
        close.HitArea = UiKit.Image(note.Transform, "HitArea", Center, new Vector2(560, 90), Vector2.Zero, Color.Clear);
        close.HitArea.Image.RaycastTarget = true;
        tooltip.CloseButton = close;
        view.BattlePassTokensBoosterActiveTooltip = tooltip;
        return root;
    }

    /// <summary>One of a countdown's two backgrounds, filling its pill under the time.</summary>
    private static SceneObject Background(Transform pill, string name, Vector2 size, Color color)
    {
        // Half the shorter side as corner radius gives round ends: for 200 by 60 that is 30.
        var image = UiKit.Image(pill, name, Center, size, Vector2.Zero, color, MathF.Min(size.X, size.Y) / 2);
        return image.SceneObject.OverlapsSiblings("a countdown's background lies under its time");
    }

    /// <summary>
    /// Row height plus spacing gives a step of 190 per level, so the 880 high viewport shows a
    /// little over four and a half rows. The reward buttons are 150 high, which leaves 10 above and
    /// below within a row.
    /// </summary>
    private const float RowHeight = 170;
    private const float RowSpacing = 20;

    /// <summary>One row of the track: the level badge between the free and the premium reward, a line to each.</summary>
    private static SceneObject CreateCell()
    {
        var (row, cell) = UiKit.LayoutCell<BattlePassRewardUiViewCell>(BattlePassMainScreenView.CellTemplate, null, Top, new Vector2(900, RowHeight));
        // Seen from the row's middle, the line spans 50 to 220 on its side: it starts at the edge
        // of the 100 wide badge and ends 100 units under the reward button, which begins at 120.
        // The lines are made before the buttons, so the hidden end stays underneath.
        cell.LineToFreemium = UiKit.Image(row.Transform, "LineToFreemium", Center, new Vector2(170, 10), new Vector2(-135, 0), UiPalette.MutedLight, 5).SceneObject;
        cell.LineToPremium = UiKit.Image(row.Transform, "LineToPremium", Center, new Vector2(170, 10), new Vector2(135, 0), UiPalette.MutedLight, 5).SceneObject;
        cell.FreemiumView = RewardButton(row.Transform, "Free", new Vector2(-270, 0));
        cell.PremiumView = RewardButton(row.Transform, "Premium", new Vector2(270, 0));
        var badge = UiKit.Image(row.Transform, "LevelBadge", Center, new Vector2(100, 100), Vector2.Zero, UiPalette.MutedLight, 50);
        // The level view sits on the badge and colours it as its own background. The cell's Setup
        // passes it the level index, and the view shows that index plus one.
        var level = badge.SceneObject.AddComponent<BattlePassRewardLevelView>();
        level.Background = badge;
        level.LevelLabel = UiKit.FixedLabel(badge.Transform, "Level", Center, new Vector2(90, 70), Vector2.Zero, null, "", Label.BoldFont, 48, UiPalette.Ink);
        cell.LevelView = level;
        return row;
    }

    /// <summary>
    /// Builds one reward button for either side of a row; what differs between free and premium
    /// comes later from the reward entity given to the view's Setup. AdIcon and the background
    /// sprites per track are left unset: the view then toggles Ad alone and keeps the background
    /// made here.
    /// </summary>
    private static BattlePassRewardButtonView RewardButton(Transform parent, string name, Vector2 position)
    {
        var holder = UiKit.Node(parent, name, Center, new Vector2(300, 150), position);
        var view = holder.AddComponent<BattlePassRewardButtonView>();
        // A claimable reward turns a shine behind itself.
        var shine = UiKit.Image(holder.Transform, "Shine", Center, new Vector2(190, 190), Vector2.Zero, UiPalette.Gold.WithAlpha(0.35f), icon: GameIcons.Burst);
        shine.SceneObject.OverlapsSiblings("the shine turns behind the reward");
        var turn = shine.SceneObject.AddComponent<BattlePassShineEffect>();
        turn.Target = shine.Transform;
        // The effect adds this speed times the frame's DeltaTime to the Z angle, so a frame of
        // 0.025 s turns the shine by 1.
        turn.RotationSpeedPerSec = 40;
        view.Shine = shine.SceneObject;
        shine.SceneObject.SetActive(false);
        view.Background = UiKit.Image(holder.Transform, "Background", Center, new Vector2(300, 150), Vector2.Zero, UiPalette.PaleSky, 36);
        view.Background.Image.RaycastTarget = true;
        view.Icon = UiKit.Image(holder.Transform, "Icon", Center, new Vector2(80, 80), new Vector2(-90, 8), UiPalette.Gold, icon: GameIcons.Coin);
        view.RewardLabel = UiKit.FixedLabel(holder.Transform, "Amount", Center, new Vector2(170, 64), new Vector2(35, 8), null, "", Label.BoldFont, 40, UiPalette.Ink);
        // The lock and the check share the upper right corner. That works because the view's
        // SetLook shows the lock for a locked reward, the check for a claimed one and neither for
        // a claimable one. Both are visible as built, until the first Setup puts the reward's
        // state on them.
        view.Locked = UiKit.Image(holder.Transform, "Locked", new Vector2(1, 1), new Vector2(40, 40), new Vector2(-12, -10), UiPalette.Muted, icon: GameIcons.Lock).SceneObject;
        view.Collected = UiKit.Image(holder.Transform, "Collected", new Vector2(1, 1), new Vector2(50, 50), new Vector2(-12, -10), UiPalette.Accent, icon: GameIcons.Check).SceneObject;
        view.Ad = UiKit.Image(holder.Transform, "Ad", new Vector2(0.5f, 0), new Vector2(48, 48), new Vector2(0, 24), UiPalette.Accent, icon: GameIcons.Video).SceneObject;
        view.TutorialFinger = UiKit.Image(holder.Transform, "TutorialFinger", new Vector2(0.5f, 0), new Vector2(70, 70), new Vector2(110, -10), UiPalette.Coral, icon: GameIcons.ArrowUp).SceneObject;
        // The group is on the icon, not on the holder, so the lower alpha of a claimed reward
        // fades the icon and leaves the background and the check at full strength.
        view.RewardCanvasGroup = view.Icon.SceneObject.AddComponent<CanvasGroup>();
        view.Unlocked = UiKit.Image(holder.Transform, "Unlocked", new Vector2(0, 1), new Vector2(26, 26), new Vector2(20, -18), UiPalette.Accent, 13).SceneObject;
        // Covers the whole 300 by 150 button and is made after the visible parts, so a tap on the
        // icon, the amount or a badge counts as a tap on the reward.
        var area = UiKit.Image(holder.Transform, "HitArea", Center, new Vector2(300, 150), Vector2.Zero, Color.Clear);
        area.Image.RaycastTarget = true;
        // The button component sits on the holder, and the view scales the object of its Button
        // while a reward is claimable, so the background, icon and badges pulse together. The same
        // rectangle gives the screen position from which a claimed reward is paid out.
        var hit = holder.AddComponent<UiImageButton>();
        hit.HitArea = area;
        // Assigning Button is what connects the tap: the property's setter attaches Claim at this
        // point, so no further subscription is needed.
        view.Button = hit;
        // Why a reward cannot be taken: a bubble that slides up over the button for two seconds.
        var bubble = UiKit.Image(holder.Transform, "Notification", Center, new Vector2(330, 84), new Vector2(0, 40), UiPalette.Ink.WithAlpha(0.92f), 40);
        // The bubble's place at (0, 40) is its rest position: the view reads it at the first Setup
        // and adds its offset of (0, 55), so the bubble rises to (0, 95) and returns. Changing the
        // position here moves both ends of the slide.
        bubble.SceneObject.OverlapsSiblings("the bubble slides up over its reward");
        view.Notification = bubble.SceneObject.AddComponent<CanvasGroup>();
        // The view fades the bubble from its current alpha to 1, so it must start at 0 for the
        // first message to fade in.
        view.Notification.Alpha = 0;
        // After a message the bubble is left active at alpha 0. Without this it would keep lying
        // over the hit area and swallow taps meant for the reward.
        view.Notification.BlocksRaycasts = false;
        view.NotificationLabel = UiKit.FixedLabel(bubble.Transform, "Text", Center, new Vector2(310, 72), Vector2.Zero, null, "", Label.BoldFont, 30, Color.White);
        bubble.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The look supplies the header, the emblem and the text keys, while the layout is the same for
    /// every theme. The last line of copy ends 640 below the top and the button starts at 790, so a
    /// longer text has 150 units to grow into.
    /// </summary>
    private static SceneObject CreateIntroPopup(string name, BattlePassLook look)
    {
        var (root, panel, popup, view, _) = UiKit.Popup<BattlePassIntroPopup>(name, new Vector2(860, 1000), look.Header);
        UiKit.Image(panel.Transform, "Emblem", Top, new Vector2(180, 180), new Vector2(0, -60), look.Accent, icon: look.Emblem);
        UiKit.PopupTitle(panel.Transform, 320, 110, look.IntroTitleKey);
        UiKit.PopupCopy(panel.Transform, "GetTokens", 450, 90, look.GetTokensKey);
        UiKit.PopupCopy(panel.Transform, "ClaimRewards", 550, 90, look.ClaimRewardsKey);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Continue", 60, new Vector2(520, 150), UiButtonStyle.Accent1, Localization.KeyBattlePassIntroScreenOkButton));
        popup.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>
    /// Unlike the success popup, the offer has one view for the default pass and the seasonal ones
    /// alike, so a change here shows in all of them.
    /// </summary>
    private static SceneObject CreateOfferPopup(string name, BattlePassLook look)
    {
        // Seasonal passes: the offer lists the summed rewards, a row per skin type and the skin count.
        var (root, panel, popup, view, _) = UiKit.Popup<SeasonalOfferPopup>(name, new Vector2(860, 1300), look.Header);
        // The card stands above the menu bar and the banner, which the app canvas draws over the bottom of the screen.
        panel.RectTransform().AnchoredPosition = new Vector2(0, 100);
        var p = panel.Transform;
        UiKit.Image(p, "Emblem", Top, new Vector2(170, 170), new Vector2(0, -65), look.Accent, icon: look.Emblem);
        UiKit.PopupTitle(p, 320, 110, look.OfferTitleKey);
        UiKit.PopupCopy(p, "Description", 430, 80, look.OfferDescriptionKey);
        var skins = UiKit.Row(p, "Skins", Top, new Vector2(760, 120), 20, new Vector2(0, -520));
        view._skinItemContainer = skins.Transform;
        // The prefab is a method taking the parent, not a built object: the view calls it for as
        // many tiles as it needs. Five tiles of 120 with gaps of 20 take 680 of the row's 760.
        view._skinItemPrefab = SkinOfferItem;
        var items = UiKit.Column(p, "Items", Top, 600, 10, new Vector2(0, -660));
        view._itemContainer = items.Transform;
        // Rows are 80 high with 10 between them and start 660 below the top, so three of them end
        // at 920, clear of the rewards text at 945.
        view._itemTemplate = OfferItem;
        // Above the countdown (whose top is 1020 from the panel's top), not on it.
        view._rewardsLabel = UiKit.PopupCopy(p, "Rewards", 945, 60, null, "");
        // The label is built empty and the view gets the key separately, since the view sets the
        // final text.
        view._rewardsLabelLocaKey = look.OfferRewardsKey;
        var countdown = UiKit.Node(p, "CountdownPanel", new Vector2(0.5f, 0), new Vector2(600, 70), new Vector2(0, 210));
        view._countdownPanel = countdown;
        view._countdown = countdown.AddComponent<BattlePassButtonCountdown>();
        view._countdown.TimeRemaining = UiKit.FixedLabel(countdown.Transform, "Time", Center, new Vector2(600, 70), Vector2.Zero, null, "", Label.BoldFont, 40, UiPalette.Coral);
        // The last-chance panel occupies the same rectangle as the countdown panel, so the two
        // would print over each other if both were shown. The view holds both and decides between
        // them. They stand 20 above the purchase button, whose top is at 190.
        var lastChance = UiKit.Node(p, "LastChancePanel", new Vector2(0.5f, 0), new Vector2(600, 70), new Vector2(0, 210));
        UiKit.FixedLabel(lastChance.Transform, "Text", Center, new Vector2(600, 70), Vector2.Zero, Localization.KeyBattlePassOfferPopupLastChance, null, Label.BoldFont, 44, UiPalette.Coral);
        view._lastChancePanel = lastChance;
        // "Buy" until the pass's price is shown.
        view._purchaseButton = UiKit.PopupButton(p, "PurchaseButton", 50, new Vector2(520, 140), UiButtonStyle.Accent1, "StoreDialog.Buy");
        // The label is the button's own, so writing the price replaces the word on it.
        view._purchaseLabel = view._purchaseButton.Label;
        // The mark for the primary action goes on the close button here and in the booster popup,
        // whereas the intro and success popups put it on the button that continues.
        popup.BackButton = PrimaryAction.Mark(UiKit.PopupCloseButton(p));
        return root;
    }

    /// <summary>A countable row of the offer: the reward's icon and its summed amount.</summary>
    private static BattlePassOfferItemView OfferItem(Transform parent)
    {
        var (row, item) = UiKit.LayoutCell<BattlePassOfferItemView>("Item", parent, new Vector2(0, 1), new Vector2(600, 80));
        UiKit.Image(row.Transform, "Back", Center, new Vector2(600, 80), Vector2.Zero, UiPalette.PaleSky, 40);
        item._icon = UiKit.Image(row.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(70, 0), UiPalette.Gold, icon: GameIcons.Coin);
        item._count = UiKit.FixedLabel(row.Transform, "Count", Center, new Vector2(380, 64), new Vector2(40, 0), null, "", Label.BoldFont, 42, UiPalette.Ink);
        return item;
    }

    /// <summary>A cell of the purchase-success grid: the reward's disc and "x" with its amount.</summary>
    private static BoosterJackpotRewardView SuccessCell(Transform parent)
    {
        var (tile, cell) = UiKit.LayoutCell<BoosterJackpotRewardView>("Reward", parent, new Vector2(0, 1), new Vector2(120, 120), inRow: true);
        UiKit.Image(tile.Transform, "Back", Center, new Vector2(120, 120), Vector2.Zero, UiPalette.PaleSky, 60);
        cell.rewardIcon = UiKit.Image(tile.Transform, "Icon", Center, new Vector2(76, 76), Vector2.Zero, UiPalette.Coral, icon: GameIcons.Car);
        // Hung from the lower edge with an offset of -40 and a height of 44, the amount lies
        // almost wholly below the disc instead of covering the icon.
        cell.rewardCount = UiKit.FixedLabel(tile.Transform, "Count", new Vector2(0.5f, 0), new Vector2(140, 44), new Vector2(0, -40), null, "", Label.BoldFont, 32, UiPalette.Ink);
        cell.canvasGroup = tile.AddComponent<CanvasGroup>();
        return cell;
    }

    /// <summary>A skin tile of the offer: the skin's disc.</summary>
    private static BattlePassOfferItemView SkinOfferItem(Transform parent)
    {
        var (tile, item) = UiKit.LayoutCell<BattlePassOfferItemView>("Skin", parent, new Vector2(0, 1), new Vector2(120, 120), inRow: true);
        UiKit.Image(tile.Transform, "Back", Center, new Vector2(120, 120), Vector2.Zero, UiPalette.PaleSky, 60);
        // This tile uses the same view type as the countable row but sets no count label, so code
        // that fills a skin tile can rely on the icon alone.
        item._icon = UiKit.Image(tile.Transform, "Icon", Center, new Vector2(76, 76), Vector2.Zero, UiPalette.Coral, icon: GameIcons.Car);
        return item;
    }

    private static SceneObject CreateTokensBoosterPopup(string name, BattlePassLook look)
    {
        var (root, panel, popup, view, _) = UiKit.Popup<BattlePassTokensBoosterPopup>(name, new Vector2(860, 900), look.BoosterHeader);
        var p = panel.Transform;
        UiKit.Image(p, "Token", Top, new Vector2(170, 170), new Vector2(0, -65), look.Accent, icon: GameIcons.Star);
        var tagText = UiKit.FixedLabel(p, "Tag", Top, new Vector2(140, 80), new Vector2(140, -180), null, "", Label.BoldFont, 60, UiPalette.Coral);
        view._boosterTag = tagText.SceneObject.AddComponent<BattlePassTokensBoosterTag>();
        view._boosterTag.MultiplierText = tagText;
        // Set for this popup's tag alone; the tags on the entry button and the main screen leave
        // ForceActive as it is. The popup offers a booster, so its tag has to show without one
        // running.
        view._boosterTag.ForceActive = true;
        UiKit.PopupTitle(p, 320, 110, Localization.KeyBattlePassTokensBoosterPopupTitle);
        view._description = UiKit.PopupCopy(p, "Description", 440, 130, "BattlePass.TokensBoosterPopup.Description");
        var duration = UiKit.FixedLabel(p, "Duration", Top, new Vector2(300, 60), new Vector2(0, -590), null, "", Label.BoldFont, 44, UiPalette.Ink);
        // The countdown component is placed on the label it writes, so the duration needs no node
        // of its own.
        view._countdown = duration.SceneObject.AddComponent<BattlePassTokensBoosterCountdown>();
        view._countdown.TimeRemaining = duration;
        // "Buy" until the booster's price is shown.
        view._buyButton = UiKit.PopupButton(p, "BuyButton", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "StoreDialog.Buy");
        view._priceLabel = view._buyButton.Label;
        popup.BackButton = PrimaryAction.Mark(UiKit.PopupCloseButton(p));
        return root;
    }

    /// <summary>
    /// Chooses by exact, case-sensitive name: "BattlePassIapSuccessPopup" gives the module's popup,
    /// and any other registered name gives the seasonal one with its reward grid. Both view classes
    /// bear the same name in different namespaces, hence the aliases among the usings.
    /// </summary>
    private static SceneObject CreateIapSuccessPopup(string name, BattlePassLook look) =>
        name == IapSuccessPopup ? CreateModuleIapSuccessPopup(name, look) : CreateSeasonalIapSuccessPopup(name, look);

    /// <summary>The module's own success popup (the plain theme's): its emblem, title and text pop in turn, then confetti.</summary>
    private static SceneObject CreateModuleIapSuccessPopup(string name, BattlePassLook look)
    {
        var (root, panel, popup, view, _) = UiKit.Popup<ModuleIapSuccessPopup>(name, new Vector2(860, 900), look.SuccessHeader);
        // It shows and hides at once, as a plain modal view does: no popup transition of its own.
        popup.CanvasGroup.Alpha = 1;
        root.Transform.LocalScale = Vector3.One;
        // Removal comes after the popup's canvas group has been set, because that group is reached
        // through the popup. From here on the popup variable must not be used, which is why no
        // back button is assigned in this method.
        root.RemoveComponent(popup);
        var p = panel.Transform;
        var star = UiKit.Image(p, "Star", Top, new Vector2(180, 180), new Vector2(0, -60), look.Accent, icon: look.SuccessEmblem);
        var title = UiKit.PopupTitle(p, 320, 110, Localization.KeyBattlePassIapSuccessPopupTitle);
        var copy = UiKit.PopupCopy(p, "Description", 440, 90, Localization.KeyBattlePassIapSuccessPopupDescription);
        // The array's order is the order in which the elements appear, so a new one belongs at its
        // place in the sequence and not simply at the end.
        view._elements = [star.Transform, title.Transform, copy.Transform];
        // Each element swells by the multiplier and settles back.
        view._tweenCurve = new EasingCurve(new EasingCurve.Keyframe(0, 0), new EasingCurve.Keyframe(0.45f, 1), new EasingCurve.Keyframe(1, 0));
        view.screenParticles = UiKit.Node(p, "Particles", Center, Vector2.One, new Vector2(0, 100)).AddComponent<UiConfetti>();
        view._playButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Play", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "LevelComplete.Continue"));
        return root;
    }

    /// <summary>The game's success popup of the seasonal passes: the grid of what the purchase unlocked.</summary>
    private static SceneObject CreateSeasonalIapSuccessPopup(string name, BattlePassLook look)
    {
        var (root, panel, popup, view, _) = UiKit.Popup<SeasonalIapSuccessPopup>(name, new Vector2(860, 1000), look.SuccessHeader);
        var p = panel.Transform;
        UiKit.Image(p, "Star", Top, new Vector2(180, 180), new Vector2(0, -60), look.Accent, icon: look.SuccessEmblem);
        UiKit.PopupTitle(p, 320, 110, Localization.KeyBattlePassIapSuccessPopupTitle);
        UiKit.PopupCopy(p, "Description", 440, 90, Localization.KeyBattlePassIapSuccessPopupDescription);
        var grid = UiKit.Row(p, "Rewards", Top, new Vector2(780, 130), 14, new Vector2(0, -560));
        view.RewardContainer = grid.RectTransform();
        // Both kinds of reward use the same cell factory, so skins and countable rewards line up
        // in one row. Five cells of 120 with gaps of 14 take 656 of its 780 units.
        view.RewardViewPrefab = SuccessCell;
        view.SkinRewardPrefab = SuccessCell;
        view.AcceptButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Play", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "LevelComplete.Continue"));
        // The popup still gets a back button object, but this one comes from NoBackButton instead
        // of the usual close button, leaving the accept button as the control the player is
        // offered.
        popup.BackButton = UiKit.NoBackButton(p);
        return root;
    }

    /// <summary>
    /// One chest popup serves every pass, so it takes no look and uses palette colours. The chest
    /// spans 120 to 380 below the top, the rewards 450 to 650, and the accept button starts at 690.
    /// </summary>
    private static SceneObject CreateChestRewardPopup()
    {
        var (root, panel, popup) = UiKit.Popup(SkinRewardPluginInstaller.ChestRewardPopup, new Vector2(860, 900));
        var view = root.AddComponent<BattlePassChestRewardPopup>();
        var p = panel.Transform;
        view.GiftImage = UiKit.Image(p, "Gift", Top, new Vector2(300, 260), new Vector2(0, -120), UiPalette.Gold, 40);
        // The chest's transform and canvas group are separate from those of the rewards row, so
        // the view can move and fade the chest while it reveals what was inside.
        view.GiftTransform = view.GiftImage.Transform;
        view.GiftGroup = view.GiftImage.SceneObject.AddComponent<CanvasGroup>();
        // The chest's frames: shipped sprites, whose names sort closed, shaking, open.
        view._normalChestSprites = ["ChestNormal_0_Closed", "ChestNormal_1_Shaking", "ChestNormal_2_Open"];
        view._premiumChestSprites = ["ChestPremium_0_Closed", "ChestPremium_1_Shaking", "ChestPremium_2_Open"];
        // The rewards the chest held, laid out by the base popup in the block the chest reveals.
        var rewards = UiKit.Row(p, "Rewards", Top, new Vector2(760, 200), 18, new Vector2(0, -450));
        // The same row is handed over three times in different roles: as the transform to animate,
        // as the group to fade and as the container the reward cells are created in. Replacing the
        // row means updating all three.
        view.RewardsTransform = rewards.Transform;
        view.RewardsGroup = rewards.AddComponent<CanvasGroup>();
        view.RewardContainer = rewards.RectTransform();
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        view.SkinRewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        var accept = UiKit.PopupButton(p, "Accept", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "LevelComplete.Continue");
        view.AcceptButton = PrimaryAction.Mark(accept);
        view.ContinueLabel = accept.Label;
        // The confetti gets its own object under the panel and is added to the view's existing
        // list, so further effects can be added beside it without displacing this one.
        view._particles.Add(UiObjects.Create("Confetti", panel.Transform).AddComponent<UiConfetti>());
        popup.BackButton = UiKit.NoBackButton(p);
        return root;
    }

    /// <summary>The token award: a pill near the top with the token, the count and the level badge.</summary>
    private static SceneObject CreateTokenScreen()
    {
        var root = UiKit.Root(BattlePassInitializeSystem.TokenPopup);
        var view = root.AddComponent<BattlePassTokenScreenView>();
        // The group on the root covers the whole award, so one alpha fades the pill, the count and
        // the badge together.
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        var pill = UiKit.Image(root.Transform, "Counter", Top, new Vector2(520, 130), new Vector2(0, -330), UiPalette.Card.WithAlpha(0.95f), 65);
        var counter = pill.SceneObject.AddComponent<BattlePassTokenUiView>();
        view.BattlePassTokenUiView = counter;
        counter.IconImage = UiKit.Image(pill.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(70, 0), UiPalette.Gold, icon: GameIcons.Star);
        // Two handles on one object: IconImage for the picture and its colour, Icon for the
        // rectangle. They must keep pointing at the same image.
        counter.Icon = counter.IconImage.SceneObject.RectTransform();
        counter.MoneyText = UiKit.FixedLabel(pill.Transform, "Tokens", Center, new Vector2(220, 80), new Vector2(-30, 0), null, "", Label.BoldFont, 56, UiPalette.Ink);
        var badge = UiKit.Image(pill.Transform, "LevelBadge", new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-70, 0), UiPalette.Accent, 50);
        counter.LevelLabel = UiKit.FixedLabel(badge.Transform, "Level", Center, new Vector2(96, 80), Vector2.Zero, null, "", Label.BoldFont, 40, Color.White);
        // Only the pill is hidden, not the root, so the screen's view stays on an active object
        // and the award shows nothing until the pill is switched on.
        pill.SceneObject.SetActive(false);
        return root;
    }
}

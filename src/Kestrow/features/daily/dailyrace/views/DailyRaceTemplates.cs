/*
 * Builds the scene objects of the daily race and wires their parts into the public fields of the
 * views. Register ties a builder to each template name, and the start and detail popups are later
 * opened by those same names through CreateGamePopup. MenuButton is not registered; a menu calls
 * it directly with a parent and a position. The builders give layout and starting looks, while
 * values that depend on the race are filled in by the views. RankColors serves the bar, the
 * standings, the end popup and the menu badge, so its order by place matters in all four.
 */
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The daily race's object templates, built in code: the bar over the level, its three popups and the menu button.</summary>
public static class DailyRaceTemplates
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so under Top a negative y moves a
    /// child down from the parent's top edge.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Gold, silver, bronze, then two plain places.</summary>
    public static readonly Color[] RankColors =
        [Color.FromHex("#F2B705"), Color.FromHex("#B0BEC5"), Color.FromHex("#CD7F32"), Color.FromHex("#90A4AE"), Color.FromHex("#78909C")];

    /// <summary>The bar's top edge and its height below the top of the screen, in the canvas's units.</summary>
    public const float BarTop = 330, BarHeight = 110;

    /// <summary>How far the bar reaches down from the top of the screen.</summary>
    public const float BarBottom = BarTop + BarHeight;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // A template is found by its name, so the names here must be the ones the bar and popups
        // are created with. The popups take theirs from the view's TemplateName, which keeps the
        // two in step.
        UiTemplates.Add(templates, CreateBar, global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.InGameBar);
        UiTemplates.Add(templates, CreateStartPopup, DailyRaceStartPopupView.TemplateName);
        UiTemplates.Add(templates, CreateDetailPopup, DailyRaceDetailPopupView.TemplateName);
        UiTemplates.Add(templates, CreateEndPopup, DailyRaceEndPopupView.TemplateName);
    }

    /// <summary>
    /// The view sits on the root, while the CanvasGroup, the button and the DailyRaceBar sit on the
    /// holder below it, so a single fade covers card, track, markers and labels.
    /// </summary>
    private static SceneObject CreateBar()
    {
        var root = UiKit.Root(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.InGameBar);
        var view = root.AddComponent<DailyRaceBarView>();
        // Between the HUD's pass button on the left and its jackpot button on the right, which stand at the same
        // height: wider, the bar lay across both on a narrow window and over more of the lot on a wide one.
        // The lot's camera keeps the cars clear of it while a race runs (its group lets the pointer through otherwise).
        var holder = HudReach.Mark(UiKit.Node(root.Transform, "Bar", new Vector2(0.5f, 1), new Vector2(540, BarHeight), new Vector2(0, -BarTop)));
        view.CanvasGroup = holder.AddComponent<CanvasGroup>();
        // Starts clear, so the first UpdateVisible fades the bar in instead of letting it pop up,
        // and it stays unseen if no race runs.
        view.CanvasGroup.Alpha = 0;
        var ground = UiPalette.Card.WithAlpha(0.92f);
        var back = UiKit.Image(holder.Transform, "Back", Center, new Vector2(540, 100), Vector2.Zero, ground, 50);
        back.Image.RaycastTarget = true;
        // The card takes the press itself: named the button's hit area as well, it was made clear and the bar's
        // track and markers floated over the lot.
        var button = holder.AddComponent<UiImageButton>();
        view.Button = button;
        var bar = holder.AddComponent<DailyRaceBar>();
        // At 340 wide around x −60 the track runs from −230 to 110. BarLength below repeats those
        // two numbers, so moving or resizing the track means changing both. At the goal, first
        // place's rank offset of 8 × 4 takes its marker on to 142.
        UiKit.Image(holder.Transform, "Track", Center, new Vector2(340, 14), new Vector2(-60, 0), UiPalette.MutedLight, 7);
        UiKit.Image(holder.Transform, "Flag", new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-100, 0), UiPalette.Ink, icon: GameIcons.Trophy);
        // The reward's gold, darkened until it reads on the card over the darkest lot the card lets through.
        bar.RewardLabel = UiKit.FixedLabel(holder.Transform, "Reward", new Vector2(1, 0.5f), new Vector2(90, 50), new Vector2(-10, 0), null, "+0", Label.BoldFont, 30, UiPalette.ReadableOn(UiPalette.Gold, Color.Lerp(Color.Black, ground with { A = 1 }, ground.A)));
        // The markers' run along the track, from its start to its end.
        bar.BarLength = new Vector2(-230, 110);
        bar.RankSprites = RankColors;
        var others = new List<RectTransform>();
        var images = new List<UiImage>();
        // Four opponents and the player make the five racers. Node i and image i belong together:
        // UpdateRank moves the one and colours the other by the same index.
        for (var i = 0; i < 4; i++)
        {
            var node = UiKit.Node(holder.Transform, "Opponent" + i, Center, new Vector2(56, 56));
            images.Add(UiKit.Image(node.Transform, "Marker", Center, new Vector2(46, 46), Vector2.Zero, UiPalette.Muted, 23));
            others.Add(node.RectTransform());
        }
        bar.OtherPlayersNode = others.ToArray();
        bar.OtherPlayerImages = images.ToArray();
        // Created after the opponents and so drawn over them at first; UpdateRank then reorders
        // the markers by place and replaces the accent colour with the place's colour.
        var player = UiKit.Node(holder.Transform, "Player", Center, new Vector2(70, 70));
        bar.PlayerImage = UiKit.Image(player.Transform, "Marker", Center, new Vector2(64, 64), Vector2.Zero, UiPalette.Accent, 32);
        UiKit.Image(player.Transform, "Car", Center, new Vector2(44, 44), Vector2.Zero, Color.White, icon: GameIcons.Car);
        bar.PlayerNode = player.RectTransform();
        // A child of the player's node, so it travels along the track with the marker.
        view.YouLabel = UiKit.FixedLabel(player.Transform, "You", Top, new Vector2(110, 30), new Vector2(0, 26), Localization.KeyDailyRaceStartPopupYou, null, Label.BoldFont, 24, UiPalette.Ink);
        view.DailyRaceBar = bar;
        return root;
    }

    /// <summary>
    /// Trophy, slider, buttons and cancel each get their own CanvasGroup because the view fades
    /// them in one after another, starting at 0.4, 1.0, 1.6 and 3.0 s. Whatever should appear
    /// together with one of these parts has to be its child.
    /// </summary>
    private static SceneObject CreateStartPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyRaceStartPopupView>(DailyRaceStartPopupView.TemplateName, new Vector2(900, 1100), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyRaceStartPopupTitle);
        var trophy = UiKit.Node(panel, "Trophy", Top, new Vector2(300, 260), new Vector2(0, -190));
        view.TrophyGroup = trophy.AddComponent<CanvasGroup>();
        UiKit.Image(trophy.Transform, "Disc", Center, new Vector2(220, 220), Vector2.Zero, UiPalette.Gold, 110);
        UiKit.Image(trophy.Transform, "Icon", Center, new Vector2(140, 140), Vector2.Zero, Color.White, icon: GameIcons.Trophy);
        // Hangs on the trophy node and fades in with it. Link replaces the +0 with the first-place
        // prize.
        view.RewardLabel = UiKit.FixedLabel(trophy.Transform, "Reward", new Vector2(0.5f, 0), new Vector2(300, 60), new Vector2(0, -40), null, "+0", Label.BoldFont, 48, UiPalette.Gold);
        var slider = UiKit.Node(panel, "Slider", Top, new Vector2(800, 200), new Vector2(0, -520));
        view.SliderGroup = slider.AddComponent<CanvasGroup>();
        view.DescriptionLabel = UiKit.FixedLabel(slider.Transform, "Description", Top, new Vector2(800, 110), Vector2.Zero, null, "", Label.DefaultFont, 40, UiPalette.Ink);
        var timer = UiKit.FixedLabel(slider.Transform, "Timer", new Vector2(0.5f, 0), new Vector2(600, 60), new Vector2(0, 20), null, "", Label.BoldFont, 40, UiPalette.Coral);
        // The start view keeps no reference to this timer, unlike the standings view, whose Link
        // calls UpdateTime on its own.
        timer.SceneObject.AddComponent<DailyRaceTimer>().Timer = timer;
        var buttons = UiKit.Node(panel, "Buttons", new Vector2(0.5f, 0), new Vector2(800, 170), new Vector2(0, 190));
        view.ButtonGroup = buttons.AddComponent<CanvasGroup>();
        // This holder and the video one below fill the same spot. Link activates one and hides the
        // other, depending on EnableDailyRaceEntryRv.
        var free = UiKit.Node(buttons.Transform, "FreeButtons", Center, new Vector2(800, 170));
        view.FreeButton = PrimaryAction.Mark(UiKit.Button(free.Transform, "FreeButton", Center, new Vector2(560, 150), Vector2.Zero, UiButtonStyle.Button, Localization.KeyDailyRaceStartPopupOkButton, GameIcons.Play));
        view.FreeButtons = free;
        var video = UiKit.Node(buttons.Transform, "RewardVideoButtons", Center, new Vector2(800, 170));
        view.RewardVideoButton = PrimaryAction.Mark(UiKit.Button(video.Transform, "RewardVideoButton", Center, new Vector2(620, 150), Vector2.Zero, UiButtonStyle.Reward, Localization.KeyDailyRaceStartPopupRvOkButton, GameIcons.Video));
        view.RewardVideoButtons = video;
        // Attached to the panel rather than to Buttons, because it has to stay unseen for a while
        // after the start button has appeared.
        var cancel = UiKit.PopupButton(panel, "CancelButton", 50, new Vector2(420, 110), UiButtonStyle.Decline, Localization.KeyDailyRaceStartPopupCancelButton);
        view.CancelButton = cancel;
        view.CancelButtonCanvasGroup = cancel.SceneObject.AddComponent<CanvasGroup>();
        // Cancel declines the race, and Escape with it.
        popup.BackButton = cancel;
        return root;
    }

    /// <summary>
    /// Row i stands for place i + 1, with a fixed number and disc colour; the racer shown in it is
    /// filled in by Link. The lists collect each row's parts in step, so index i means the same row
    /// in all the arrays handed to the view.
    /// </summary>
    private static SceneObject CreateDetailPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyRaceDetailPopupView>(DailyRaceDetailPopupView.TemplateName, new Vector2(920, 1300), UiPalette.CheerBand);
        // The card stands clear of the menu bar at the bottom: its OK button sat half under it.
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, 170);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyRaceRacePopupTitle);
        view.DescLabel = UiKit.FixedLabel(panel, "Description", Top, new Vector2(820, 60), new Vector2(0, -190), null, "", Label.DefaultFont, 38, UiPalette.Ink);
        var timer = UiKit.FixedLabel(panel, "Timer", Top, new Vector2(600, 60), new Vector2(0, -250), null, "", Label.BoldFont, 40, UiPalette.Coral);
        // The component goes on the label's own object and also needs the label set as its Timer.
        // The view holds on to it so that Link can bring the time up to date.
        view.Timer = timer.SceneObject.AddComponent<DailyRaceTimer>();
        view.Timer.Timer = timer;
        var rows = UiKit.Node(panel, "Rows", Center, new Vector2(860, 720), new Vector2(0, -40));
        var names = new List<UiLabel>();
        var sliders = new List<UiImage>();
        var fills = new List<UiImage>();
        var arrows = new List<SceneObject>();
        var levels = new List<UiLabel>();
        var levelDescs = new List<UiLabel>();
        var rewards = new List<UiLabel>();
        var groups = new List<CanvasGroup>();
        // RankColors has five entries, so a sixth row would need a sixth colour or RankColors[i]
        // would throw.
        for (var i = 0; i < 5; i++)
        {
            // For i = 0 to 4 y is 288, 144, 0, −144 and −288. Rows 130 high leave gaps of 14 and
            // together take 706 of the 720 units in Rows.
            var row = UiKit.Node(rows.Transform, "Row" + i, Center, new Vector2(860, 130), new Vector2(0, (2 - i) * 144));
            groups.Add(row.AddComponent<CanvasGroup>());
            UiKit.Image(row.Transform, "Back", Center, new Vector2(860, 126), Vector2.Zero, UiPalette.AccentPale, 30);
            UiKit.Image(row.Transform, "Place", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(60, 0), RankColors[i], 40);
            UiKit.FixedLabel(row.Transform, "PlaceNumber", new Vector2(0, 0.5f), new Vector2(80, 60), new Vector2(60, 0), null, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Label.BoldFont, 40, Color.White);
            // Each row gets an arrow, and Link leaves active just the one whose index is the
            // player's rank.
            arrows.Add(UiKit.Image(row.Transform, "SelfArrow", new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(-10, 0), UiPalette.Accent, icon: GameIcons.ArrowRight).SceneObject);
            var name = UiKit.FixedLabel(row.Transform, "Name", new Vector2(0, 1), new Vector2(300, 50), new Vector2(270, -30), null, "", Label.BoldFont, 36, UiPalette.Ink);
            name.Label.HorizontalAlignment = HorizontalAlignment.Left;
            names.Add(name);
            // The bar ends left of the level count; it ran under the count and its "levels" line.
            UiKit.Image(row.Transform, "SliderBack", new Vector2(0, 0), new Vector2(200, 22), new Vector2(320, 32), UiPalette.MutedLight, 11);
            // Has the same place and size as SliderBack and is drawn over it, so the part not yet
            // filled shows the muted track.
            var fill = UiKit.Image(row.Transform, "Slider", new Vector2(0, 0), new Vector2(200, 22), new Vector2(320, 32), UiPalette.Gold, 11);
            fill.Image.FillMethod = FillMethod.Horizontal;
            // The same image goes into both lists: the view drives its FillAmount through Sliders
            // and its colour through SliderFills.
            sliders.Add(fill);
            fills.Add(fill);
            levels.Add(UiKit.FixedLabel(row.Transform, "Level", new Vector2(1, 0.5f), new Vector2(80, 60), new Vector2(-230, 12), null, "0", Label.BoldFont, 40, UiPalette.Ink));
            levelDescs.Add(UiKit.FixedLabel(row.Transform, "LevelDesc", new Vector2(1, 0.5f), new Vector2(100, 40), new Vector2(-230, -28), null, "levels", Label.DefaultFont, 26, UiPalette.Muted));
            rewards.Add(UiKit.FixedLabel(row.Transform, "Reward", new Vector2(1, 0.5f), new Vector2(140, 60), new Vector2(-80, 0), null, "", Label.BoldFont, 36, UiPalette.Gold));
            // Has to come after the Add calls, since [^1] picks the element just added. The
            // component refers to the same objects as the arrays, so a change made through either
            // shows in the row.
            var holder = row.AddComponent<DailyRaceRankBarView>();
            (holder.RaceLevelSlider, holder.NameLabel, holder.LevelLabel, holder.RewardNode, holder.RewardLabel) = (fill, name, levels[^1], rewards[^1].SceneObject, rewards[^1]);
        }
        view.NameLabels = names.ToArray();
        view.Sliders = sliders.ToArray();
        view.SliderFills = fills.ToArray();
        view.SelfArrow = arrows.ToArray();
        view.LevelLabels = levels.ToArray();
        view.LevelDescLabels = levelDescs.ToArray();
        view.RewardLabels = rewards.ToArray();
        view.SliderCanvasGroups = groups.ToArray();
        var close = PrimaryAction.Mark(UiKit.PopupButton(panel, "ContinueButton", 50, new Vector2(460, 130), UiButtonStyle.Button, Localization.KeyDailyRaceEndPopupOKButton));
        view.ContinueButton = close;
        view.ContinueButtonCanvasGroup = close.SceneObject.AddComponent<CanvasGroup>();
        // Closing the standings changes no race state, so the one button can serve as the back
        // button too.
        popup.BackButton = close;
        return root;
    }

    /// <summary>
    /// GoodRewards and BadRewards share one place on the panel, and so do the collect and continue
    /// buttons. Link shows one of each pair according to the rank, so a change to one side's
    /// position usually belongs on the other as well.
    /// </summary>
    private static SceneObject CreateEndPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyRaceEndPopupView>(DailyRaceEndPopupView.TemplateName, new Vector2(900, 1000), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyRaceEndPopupTitle);
        view.DescLabel = UiKit.FixedLabel(panel, "Description", Top, new Vector2(820, 80), new Vector2(0, -190), null, "", Label.DefaultFont, 42, UiPalette.Ink);
        var good = UiKit.Node(panel, "GoodRewards", Top, new Vector2(800, 360), new Vector2(0, -300));
        // The trophy and the prize both start in the middle: the trophy steps left and the prize comes out to its right.
        var reward = UiKit.Node(good.Transform, "RewardGroup", Top, new Vector2(300, 220), Vector2.Zero);
        view.RewardCanvasGroup = reward.AddComponent<CanvasGroup>();
        // The group's first child, so the coin and the amount are drawn over it. AnimateGoodResult
        // scales it up from zero after the prize has slid in.
        view.LightImage = UiKit.Image(reward.Transform, "Light", Center, new Vector2(300, 220), Vector2.Zero, UiPalette.Gold.WithAlpha(0.3f), 110);
        // The view passes this icon's centre on the screen to CollectCurrencyAt when the prize is
        // collected.
        view.CoinIcon = UiKit.Image(reward.Transform, "Coin", Center, new Vector2(80, 80), new Vector2(-80, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view.RewardLabel = UiKit.FixedLabel(reward.Transform, "Reward", Center, new Vector2(180, 80), new Vector2(40, 0), null, "", Label.BoldFont, 56, UiPalette.Gold);
        // Created after the reward group and so drawn above it while both stand in the middle. The
        // icon is its child and slides aside with it.
        view.TrophyImage = UiKit.Image(good.Transform, "Trophy", Top, new Vector2(220, 220), Vector2.Zero, UiPalette.Gold, 110);
        UiKit.Image(view.TrophyImage.SceneObject.Transform, "TrophyIcon", Center, new Vector2(140, 140), Vector2.Zero, Color.White, icon: GameIcons.Trophy);
        // The 220-wide trophy comes to rest between −260 and −40 and the 300-wide prize between 0
        // and 300, which leaves 40 between them and keeps both inside the 800 of GoodRewards.
        view.RewardTargetPos = new Vector2(-150, 150);
        view.GoodRewards = good;
        var bad = UiKit.Node(panel, "BadRewards", Top, new Vector2(800, 360), new Vector2(0, -300));
        view.BadgeImage = UiKit.Image(bad.Transform, "Badge", Top, new Vector2(220, 220), Vector2.Zero, UiPalette.Muted, 110);
        view.BadgeLabel = UiKit.FixedLabel(bad.Transform, "Place", Top, new Vector2(220, 220), Vector2.Zero, null, "", Label.BoldFont, 110, Color.White);
        view.BadRewards = bad;
        // The trophy uses entries 0 to 2, and the badge of the bad result uses entries from 3 on.
        view.RankSprites = RankColors;
        view.CollectButton = PrimaryAction.Mark(UiKit.PopupButton(panel, "CollectButton", 60, new Vector2(560, 150), UiButtonStyle.Reward, Localization.KeyDailyRewardPopupCollectButtonLabel));
        var proceed = PrimaryAction.Mark(UiKit.PopupButton(panel, "ContinueButton", 60, new Vector2(560, 150), UiButtonStyle.Button, Localization.KeyDailyRaceEndPopupOKButton));
        view.ContinueButton = proceed;
        view.ContinueButtonCanvasGroup = proceed.SceneObject.AddComponent<CanvasGroup>();
        // Neither collect nor continue is given as the back button here, unlike in the other two
        // popups, where a visible button takes that role.
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }

    /// <summary>The race's button for a menu: a flag disc with the player's place as its badge.</summary>
    public static DailyRaceButton MenuButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        // The component sits on this outer holder and switches only Content on and off. Placed on
        // Content, it would deactivate its own object when hiding the button.
        var holder = UiKit.Node(parent, "DailyRaceButton", anchor, new Vector2(170, 170), position);
        var view = holder.AddComponent<DailyRaceButton>();
        var content = UiKit.Node(holder.Transform, "Content", Center, new Vector2(170, 170));
        // Hidden until Refresh finds a race under way or races unlocked.
        content.SetActive(false);
        view.Content = content;
        view.Button = UiKit.IconButton(content.Transform, "Button", Center, 150, Vector2.Zero, GameIcons.Trophy);
        // Coral is a starting colour: Refresh sets the colour of the player's place, then picks a
        // text colour that suits it. The label is a sibling with the same anchor, size and offset,
        // so both have to be moved together.
        view.BadgeImage = UiKit.Badge(content.Transform, "Badge", new Vector2(1, 1), new Vector2(60, 60), new Vector2(-20, -20), UiPalette.Coral);
        view.BadgeLabel = UiKit.FixedLabel(content.Transform, "BadgeLabel", new Vector2(1, 1), new Vector2(60, 60), new Vector2(-20, -20), null, "", Label.BoldFont, 34, Color.White);
        view.BadgeImage!.SceneObject.OverlapsSiblings("the rank badge sits on the button's corner");
        view.BadgeLabel!.SceneObject.OverlapsSiblings("the rank badge sits on the button's corner");
        view.Badges = RankColors;
        return view;
    }
}

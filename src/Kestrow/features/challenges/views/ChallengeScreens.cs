using System.Globalization;
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.GameUi;
using Kestrow.Views.Core;
using Kestrow.Views.Currency;
using Kestrow.Views.Effects;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The plain challenge screens: the list of challenge levels behind the menu bar's challenges tab, the challenge HUD
/// with its limits, and the complete and fail popups. Every view reads the challenge state each frame.
/// </summary>
public static class ChallengeTemplates
{
    public const string ListScreen = ChallengeLevelFlow.ChallengesScreen;
    public const string OlderListScreen = "Kestrow ChallengesScreen";
    public const int RowsPerPage = 4;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateListScreen, ListScreen, OlderListScreen);
        UiTemplates.Add(templates, ChallengeFadeView.CreateTemplate, ChallengeFadeView.TemplateName);
        UiTemplates.Add(templates, RingEffect.CreateTemplate, RingEffect.TemplateName);
        UiTemplates.Add(templates, CreateGameUi, StartChallengeSystem.ChallengeGameUi, StartChallengeSystem.NewChallengeGameUi);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesView", moves: true, time: false), ChallengeMovesStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiTimeView", moves: false, time: true), ChallengeTimeStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesAndTimeView", moves: true, time: true), ChallengeMovesAndTimeStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesViewWithConsumables", moves: true, time: false, consumables: true), ChallengeMovesStartSystem.ConsumablesAsset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiTimeViewWithConsumables", moves: false, time: true, consumables: true), ChallengeTimeStartSystem.ConsumablesAsset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesAndTimeViewWithConsumables", moves: true, time: true, consumables: true),
            ChallengeMovesAndTimeStartSystem.ConsumablesAsset);
        UiTemplates.Add(templates, () => CreateShopPopup<ChallengeShopPopupView>(ChallengeShopPopupView.MovesShop, ChallengeConsumablesHelper.ExtraMoves, "challenge_shop_moves",
            "ChallengeConsumable.ShopPopup.Moves.Title", "ChallengeConsumable.ShopPopup.Moves.Description"), ChallengeShopPopupView.MovesShop);
        UiTemplates.Add(templates, () => CreateShopPopup<ChallengeShopPopupView>(ChallengeShopPopupView.TimeShop, ChallengeConsumablesHelper.ExtraTime, "challenge_shop_time",
            "ChallengeConsumable.ShopPopup.Time.Title", "ChallengeConsumable.ShopPopup.Time.Description"), ChallengeShopPopupView.TimeShop);
        UiTemplates.Add(templates, () => CreateShopPopup<UfoChallengeShopPopup>(RemoveGrannyService.ShopPopup, RemoveGrannyService.CurrencyId, "freebus_rv",
            "RemoveGrannyBooster.Shop.Title", "ChallengeConsumable.ShopPopup.Ufo.Description"), RemoveGrannyService.ShopPopup);
        UiTemplates.Add(templates, CreateCompletePopup<ChallengeCompletePopupView>, ChallengePopups.CompletePopup);
        UiTemplates.Add(templates, CreateCompletePopup<ChallengeCompleteCoinPopup>, ChallengeCompleteCoinPopup.TemplateName);
        UiTemplates.Add(templates, CreateCompletePopup<GoldenCarMultiplierChallengeCompletePopupView>, GoldenCarMultiplierChallengeCompletePopupView.TemplateName);
        UiTemplates.Add(templates, CreateFailPopup, ChallengePopups.FailPopup);
        UiTemplates.Add(templates, CreateFailPopupWithConsumables, ChallengePopups.FailPopupWithConsumables);
        UiTemplates.Add(templates, ChallengeFailShopTemplates.CreateBossFailPopup, BossTemplates.FailWithConsumablesPopup);
        LifeTemplates.Register(templates);
        UiTemplates.Add(templates, ChallengeReminderPopup.CreateTemplate, ChallengeReminderPopup.TemplateName);
        UiTemplates.Add(templates, ChallengeConsumablePurchaseSuccessPopupView.CreateTemplate, ChallengeConsumablePurchaseSuccessPopupView.TemplateName);
    }

    /// <summary>The list: title, coins, lives, the difficulty tabs, a page of challenge rows and the page arrows.</summary>
    private static SceneObject CreateListScreen()
    {
        var (root, panel, screen) = UiKit.ScreenCard(ListScreen, new Vector2(980, 1540));
        screen.MenuBarTab = (int)MenuBarTab.Challenges;
        var view = root.AddComponent<GroupChallengeUiView>();
        var p = panel.Transform;
        UiKit.PopupTitle(p, 40, 110, "Challenge.Screen.Header");
        CurrencyTemplates.Counter(root.Transform, new Vector2(0.5f, 1), new Vector2(0, -90), alwaysShown: true);
        view.LivesCorner = LifeTemplates.Corner(p, new Vector2(0.5f, 1), new Vector2(0, -175));
        view.Back = UiKit.IconButton(p, "Back", new Vector2(0, 1), 100, new Vector2(90, -110), GameIcons.ArrowLeft);
        // The list closes by its own button and by Escape, not only by another tab.
        screen.BackButton = UiKit.PopupCloseButton(p);
        view.HardLock = UiKit.Label(p, "HardLock", new Vector2(0.5f, 1), new Vector2(860, 200), new Vector2(0, -560), UiLabelStyle.PopupCopy, "Challenge.Screen.HardMode.Unlock", "");
        view.HardLockProgress = global::Kestrow.Features.Challenges.Views.ChallengeProgressTemplates.Create(view.HardLock.Transform);
        view.Tabs = TabGroupView.Create(p, new Vector2(0.5f, 1), new Vector2(0, -288), new Vector2(390, 100), "Challenge.Screen.Header.Normal", "Challenge.Screen.Header.Hard");
        for (var i = 0; i < RowsPerPage; i++)
        {
            var rowImage = UiKit.Image(p, "Row" + i, new Vector2(0.5f, 1), new Vector2(900, 170), new Vector2(0, -430 - i * 190), UiPalette.PaleSky, 40);
            var row = rowImage.SceneObject;
            var cell = ChallengeUiView.Create(rowImage);
            var name = UiKit.FixedLabel(row.Transform, "Name", new Vector2(0, 0.5f), new Vector2(400, 70), new Vector2(30, 30), null, "", Label.BoldFont, 46, UiPalette.Ink);
            var info = UiKit.FixedLabel(row.Transform, "Info", new Vector2(0, 0.5f), new Vector2(400, 60), new Vector2(30, -40), null, "", Label.DefaultFont, 36, UiPalette.Muted);
            var medal = CompetitiveView.Create(row.Transform, new Vector2(0, 0.5f), new Vector2(440, 0));
            var button = UiKit.Button(row.Transform, "Action", new Vector2(1, 0.5f), new Vector2(340, 130), new Vector2(-30, 0), UiButtonStyle.Button, null);
            var badge = UiKit.Image(row.Transform, "Badge", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-24, -14), UiPalette.Coral, 22).SceneObject;
            view.Rows.Add(new GroupChallengeUiView.Row(row, name, info, button, badge, medal, cell));
        }
        // Above the menu bar, which covers the card's lowest part.
        view.Previous = UiKit.IconButton(p, "Previous", new Vector2(0, 0), 110, new Vector2(110, 240), GameIcons.ArrowLeft);
        view.Next = UiKit.IconButton(p, "Next", new Vector2(1, 0), 110, new Vector2(-110, 240), GameIcons.ArrowRight);
        view.PageLabel = UiKit.Label(p, "Page", new Vector2(0.5f, 0), new Vector2(400, 80), new Vector2(0, 240), UiLabelStyle.PopupCopy, null, "");
        // The next-challenge button takes a row's place, right after the group it belongs to.
        view.GroupButton = ChallengeGroupButtonView.Create(p, new Vector2(0.5f, 1), new Vector2(0, -430));
        view.GroupButton.SceneObject.SetActive(false);
        // Last, so it is drawn above the rows.
        view.Tooltip = ChallengeTooltipView.Create(p);
        return root;
    }

    /// <summary>The HUD of a challenge level: its name at the top and the pause button beside it.</summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root("ChallengeGameUi");
        var view = root.AddComponent<ChallengeGameUiView>();
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0.5f, 0.5f), Vector2.One);
        content.RectTransform().Stretch();
        view.Content = content;
        var pill = UiKit.Image(content.Transform, "LevelPill", new Vector2(0.5f, 1), new Vector2(560, 120), new Vector2(0, -60), UiPalette.Card.WithAlpha(0.92f), 60);
        view.Title = UiKit.FixedLabel(pill.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(520, 90), Vector2.Zero, null, "", Label.BoldFont, 56, UiPalette.Ink);
        var pause = UiKit.IconButton(content.Transform, "PauseButton", new Vector2(0, 1), 124, new Vector2(48, -58), GameIcons.Pause);
        content.AddComponent<PauseButton>().Button = pause;
        var giveUp = UiKit.IconButton(content.Transform, "GiveUpButton", new Vector2(1, 1), 124, new Vector2(-48, -58), GameIcons.Cross);
        content.AddComponent<ChallengeCancelButton>().Button = giveUp;
        return root;
    }

    /// <summary>A limit's counter under the HUD: the moves left, the time left, or both.</summary>
    private static SceneObject CreateLimitView(string name, bool moves, bool time, bool consumables = false)
    {
        var root = UiKit.Root(name);
        var view = root.AddComponent<ChallengeLimitView>();
        // The counter and the consumable buttons lie over the lot: the lot's camera keeps the cars clear of them (HudReach).
        var back = HudReach.Mark(UiKit.Image(root.Transform, "Back", new Vector2(0.5f, 1), new Vector2(moves && time ? 640 : 380, 100), new Vector2(0, -200), UiPalette.Card.WithAlpha(0.92f), 50));
        if (moves) view.Moves = UiKit.FixedLabel(back.Transform, "Moves", new Vector2(0.5f, 0.5f), new Vector2(340, 80), new Vector2(time ? -120 : 0, 0), null, "", Label.BoldFont, 44, UiPalette.Ink);
        if (time) view.Time = UiKit.FixedLabel(back.Transform, "Time", new Vector2(0.5f, 0.5f), new Vector2(200, 80), new Vector2(moves ? 190 : 0, 0), null, "", Label.BoldFont, 44, UiPalette.Coral);
        if (!consumables) return root;
        // The consumable buttons sit at the bottom corners: moves on the left, time on the right.
        if (moves) view.Consumables.Add(ConsumableButton(root, ChallengeConsumablesHelper.ExtraMoves, GameIcons.ArrowRight, new Vector2(0, 0), new Vector2(110, 700)));
        if (time) view.Consumables.Add(ConsumableButton(root, ChallengeConsumablesHelper.ExtraTime, GameIcons.Clock, new Vector2(1, 0), new Vector2(-110, 700)));
        return root;
    }

    private static ChallengeConsumableButton ConsumableButton(SceneObject root, string currency, string icon, Vector2 anchor, Vector2 position)
    {
        var button = HudReach.Mark(UiKit.Button(root.Transform, "Consumable " + currency, anchor, new Vector2(150, 150), position, UiButtonStyle.Reward, null, icon));
        var amount = UiKit.FixedLabel(button.SceneObject.Transform, "Amount", new Vector2(1, 1), new Vector2(70, 56), new Vector2(-6, -6), null, "", Label.BoldFont, 36, UiPalette.Ink);
        amount.SceneObject.OverlapsSiblings("the count sits on the button's corner, over its icon");
        return new ChallengeConsumableButton(currency, button, amount);
    }

    /// <summary>The balance of a consumable beside its icon, on a light pill.</summary>
    public static SecondaryCurrencyUiView SecondaryCounter(Transform parent, string currencyId, string icon, Vector2 anchor, Vector2 position)
    {
        var pill = UiKit.Image(parent, "Counter " + currencyId, anchor, new Vector2(220, 90), position, Color.White, 45);
        var iconImage = UiKit.Image(pill.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(10, 0), UiPalette.Coral, icon: icon);
        var amount = UiKit.FixedLabel(pill.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(120, 70), new Vector2(-14, 0), null, "", Label.BoldFont, 44, UiPalette.Ink);
        var counter = pill.SceneObject.AddComponent<SecondaryCurrencyUiView>();
        counter.Icon = iconImage.SceneObject.RectTransform();
        counter.MoneyText = amount;
        counter.Bind(currencyId, FlyingParticleTypeCollection.Currency);
        return counter;
    }

    /// <summary>The in-level shop of a consumable: a use for a video, the packs and a close button.</summary>
    private static SceneObject CreateShopPopup<T>(string name, string currency, string trigger, string title, string description) where T : ChallengeShopPopupView, new()
    {
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(860, 1020));
        var view = root.AddComponent<T>();
        view.CurrencyId = currency;
        view.TrackingTrigger = trigger;
        UiKit.PopupHeader(panel.Transform, 860, UiPalette.CheerBand);
        UiKit.PopupTitle(panel.Transform, 200, 110, title);
        UiKit.PopupCopy(panel.Transform, "Description", 310, 90, description);
        var icon = currency == ChallengeConsumablesHelper.ExtraTime ? GameIcons.Clock : currency == RemoveGrannyService.CurrencyId ? GameIcons.Heart : GameIcons.ArrowRight;
        SecondaryCounter(panel.Transform, currency, icon, new Vector2(0, 1), new Vector2(40, -40));
        view.RewardedItem = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Rewarded", 430, new Vector2(560, 140), UiButtonStyle.Reward, null, GameIcons.Play));
        for (var i = 0; i < 2; i++)
            view.Packs.Add(UiKit.PopupButton(panel.Transform, "Pack" + i, 270 - i * 150, new Vector2(560, 130), UiButtonStyle.Button, null));
        view.Close = UiKit.PopupCloseButton(panel.Transform);
        popup.BackButton = view.Close;
        return root;
    }

    /// <summary>A star beside the trophy that grows and shrinks away, forever.</summary>
    private static void Sparkle(SceneObject panel, string name, Vector2 position, float size, float seconds)
    {
        var star = UiKit.Image(panel.Transform, name, new Vector2(0.5f, 1), new Vector2(size, size), position - new Vector2(0, size / 2), UiPalette.Gold, icon: GameIcons.Star);
        star.Image.RaycastTarget = false;
        star.SceneObject.AddComponent<SingleSparkleAnimator>().Duration = seconds;
    }

    /// <summary>The won challenge's popup; the coin variants carry the multiplier bar where continue and double sit.</summary>
    private static SceneObject CreateCompletePopup<T>() where T : ChallengeCompletePopupView, new()
    {
        var coin = typeof(ChallengeCompleteCoinPopup).IsAssignableFrom(typeof(T));
        var (root, panel, popup, view, _) = UiKit.Popup<T>(ChallengePopups.CompletePopup, new Vector2(860, coin ? 1320 : 1160), UiPalette.CheerBand);
        var trophy = UiKit.Image(panel.Transform, "Trophy", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -60), UiPalette.Gold, icon: GameIcons.Trophy);
        var drift = trophy.SceneObject.AddComponent<LittleMoveAnimator>();
        drift.Duration = 2.4f;
        drift.Delta = new Vector3(0, 8, 0);
        Sparkle(panel, "Sparkle0", new Vector2(-150, -90), 56, 1.4f);
        Sparkle(panel, "Sparkle1", new Vector2(140, -70), 44, 1.1f);
        Sparkle(panel, "Sparkle2", new Vector2(165, -190), 36, 1.7f);
        UiKit.PopupTitle(panel.Transform, 320, 110, "Challenge.CompletePopup.Description");
        view.RewardBadge = ChallengeRewardUiView.Create(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -460));
        view.Score = UiKit.PopupCopy(panel.Transform, "Score", 575, 60, null, "");
        view.CompetitiveBar = CompetitiveBarView.Create(panel.Transform, 695);
        view.Competitive = view.CompetitiveBar.Label;
        view.DoubleButton = UiKit.PopupButton(panel.Transform, "Double", 220, new Vector2(520, 140), UiButtonStyle.Reward, null);
        view.DoubleValue = view.DoubleButton.Label;
        view.Continue = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Continue", 50, new Vector2(520, 150), UiButtonStyle.Accent1, "LevelComplete.Continue"));
        if (view is ChallengeCompleteCoinPopup coinPopup)
        {
            coinPopup._interactiveCoinMultiplierView = coinPopup is GoldenCarMultiplierChallengeCompletePopupView
                ? CoinMultiplierTemplates.CreateBar<GoldenCarInteractiveCoinMultiplierView>(panel.Transform)
                : CoinMultiplierTemplates.CreateBar(panel.Transform);
            // Above the menu bar, which covers the lowest part of a tall card.
            panel.RectTransform().AnchoredPosition += new Vector2(0, 130);
        }
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ChallengePopups.FailPopup, new Vector2(860, 1100));
        var view = root.AddComponent<ChallengeFailPopupView>();
        FailHeader(panel, out view.Title, out view.Lives);
        view.Revive = UiKit.PopupButton(panel.Transform, "Revive", 340, new Vector2(560, 140), UiButtonStyle.Reward, "Challenge.FailPopup.ReviveMoves");
        view.Retry = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Retry", 190, new Vector2(520, 130), UiButtonStyle.Accent1, "Challenge.FailPopup.Retry"));
        view.GiveUp = UiKit.PopupButton(panel.Transform, "GiveUp", 40, new Vector2(520, 120), UiButtonStyle.Light, "Challenge.FailPopup.GiveUp");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The fail popup with consumables: one unit to go on, or a unit for a video or a pack when none is left.</summary>
    private static SceneObject CreateFailPopupWithConsumables()
    {
        var (root, panel, popup) = UiKit.Popup(ChallengePopups.FailPopupWithConsumables, new Vector2(860, 1260));
        var view = root.AddComponent<ChallengeFailPopupWithConsumablesView>();
        FailHeader(panel, out view.Title, out view.Description);
        view.UseButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Use", 500, new Vector2(560, 150), UiButtonStyle.Accent1, null));
        view.Revive = UiKit.PopupButton(panel.Transform, "Revive", 500, new Vector2(560, 150), UiButtonStyle.Reward, "Challenge.FailPopup.Retry");
        view.VideoUnit = UiKit.PopupButton(panel.Transform, "VideoUnit", 500, new Vector2(560, 130), UiButtonStyle.Reward, null);
        for (var i = 0; i < 2; i++)
            view.Packs.Add(UiKit.PopupButton(panel.Transform, "Pack" + i, 350 - i * 150, new Vector2(560, 130), UiButtonStyle.Button, null));
        view.GiveUp = UiKit.PopupButton(panel.Transform, "GiveUp", 40, new Vector2(520, 120), UiButtonStyle.Light, "Challenge.FailPopup.GiveUp");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    private static void FailHeader(SceneObject panel, out UiLabel title, out UiLabel copy)
    {
        UiKit.PopupHeader(panel.Transform, 860, UiPalette.FailBand);
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -70), UiPalette.Coral, icon: GameIcons.Cross);
        title = UiKit.PopupTitle(panel.Transform, 320, 110, null, "");
        copy = UiKit.PopupCopy(panel.Transform, "Copy", 430, 80, null, "");
    }

    /// <summary>The challenges tab's badge: a red bubble at the icon's corner that hops while it is on.</summary>
    public static UiNotification TabBadge(SceneObject slot)
    {
        var bubble = UiKit.Badge(slot.Transform, "Badge", new Vector2(0.72f, 0.82f), new Vector2(40, 40), Vector2.Zero, UiPalette.Coral);
        bubble.SceneObject.SetActive(false);
        var notification = slot.AddComponent<UiNotification>();
        notification.NotificationBubble = bubble.SceneObject.RectTransform();
        return notification;
    }

    /// <summary>Seconds as two-digit minutes and seconds ("01:15"), the fraction dropped; minutes of the hour only.</summary>
    public static string Clock(float seconds)
    {
        var whole = Math.Max((int)seconds, 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60 % 60, whole % 60);
    }

    /// <summary>The score of a challenge in its limit's unit: moves left, and seconds left for moves-and-time ones.</summary>
    public static string ScoreText(Localization texts, GameEntity challenge)
    {
        var moves = texts.ChallengeScreenCompletedScoreMoves(Number(challenge.hasHardChallengeScore ? challenge.hardChallengeScore.Moves : challenge.ChallengeScoreOrDefault(0)));
        return challenge.hasHardChallengeScore ? moves + " · " + texts.ChallengeScreenCompletedScoreTime(Clock(challenge.hardChallengeScore.Time)) : moves;
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Lives: 4 · Next life in 03:20", "Lives: 5 · Full" or the infinite-lives line; empty with lives off.</summary>
    public static string LivesText(Contexts contexts)
    {
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.LivesEnabled || !contexts.game.hasLife) return string.Empty;
        var texts = contexts.app.Texts();
        if (contexts.gameState.isInfiniteLivesActive) return texts.ChallengeScreenInfiniteLives;
        var game = contexts.game;
        var next = game.hasLifeTimer ? texts.LifeCooldown(Clock(MathF.Ceiling(game.lifeTimer.Value))) : texts.LifeStoreGetButtonTitleFull;
        return texts.ChallengeScreenLives(Number(game.life.Value)) + " · " + next;
    }
}

/// <summary>
/// The challenges screen. The challenges of the current difficulty, ordered by the level that opens them, come in
/// groups of the configured division size: first the groups (locked, open or done, with their progress and a badge
/// where something waits), then, for a tapped group, its challenges page by page, each with what opens it, its
/// reward or best score and the button that buys, plays, retries or replays it. Until a few normal challenges are
/// won the normal tab lists only the first ones and what unlocks the rest; the hard tab stays locked until enough
/// normal challenges are won.
/// </summary>
public sealed class GroupChallengeUiView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyBeatPatternListener
{
    /// <summary>The rhythm the badges hop to: a long step and two short ones at 100 bpm.</summary>
    public static readonly global::Kestrow.Views.Audio.BeatValue[] BadgeRhythm =
        [global::Kestrow.Views.Audio.BeatValue.HalfBeat, global::Kestrow.Views.Audio.BeatValue.QuarterBeat, global::Kestrow.Views.Audio.BeatValue.QuarterBeat];

    public const float BadgeHop = 1.35f;

    private AudioEntity? _rhythm;
    private AudioEntity? _beatListener;
    private readonly Platform.Tweens.Tween?[] _hops = new Platform.Tweens.Tween?[ChallengeTemplates.RowsPerPage];

    public sealed record Row(SceneObject Root, UiLabel Name, UiLabel Info, UiButton Action, SceneObject? Badge = null, CompetitiveView? Medal = null, ChallengeUiView? Cell = null);

    /// <summary>One group: its start in the ordered list, its size, its completed count, whether it is open and its badge.</summary>
    public readonly record struct Group(int Start, int Size, int Done, bool Open, bool Badge);

    public readonly List<Row> Rows = new();
    public ChallengeLivesCorner? LivesCorner;
    /// <summary>The difficulty tabs: Normal, then Hard.</summary>
    public TabGroupView? Tabs;
    public UiImageBackgroundButton? Previous;
    public UiImageBackgroundButton? Next;
    public UiImageBackgroundButton? Back;
    public UiLabel? PageLabel;
    public UiLabel? HardLock;
    public global::Kestrow.Features.Challenges.Views.ChallengeProgressView? HardLockProgress;
    public ChallengeGroupButtonView? GroupButton;
    public ChallengeTooltipView? Tooltip;

    /// <summary>The first two normal challenges' unlock buttons pulse while affordable: 5 % wider, 7 % taller at most.</summary>
    public static readonly Vector2 PulseScale = new(1.05f, 1.07f);
    public const float PulseSeconds = 0.8f;

    private readonly GameEntity?[] _shown = new GameEntity?[ChallengeTemplates.RowsPerPage];
    private readonly Group?[] _shownGroups = new Group?[ChallengeTemplates.RowsPerPage];
    private int _page = -1;
    private int _activeGroup = -1;

    public int Page => _page;

    /// <summary>The start index of the open group; -1 on the group list and the preview list.</summary>
    public int ActiveGroup => _activeGroup;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _page = -1;
        _activeGroup = -1;
        StartRhythm(contexts);
        Refresh();
    }

    private void StartRhythm(Contexts contexts)
    {
        if (_rhythm is not null) return;
        _rhythm = BeatClock.Start(contexts.audio, new global::Kestrow.Views.Audio.PatternCounter { Bpm = 100, BeatValues = BadgeRhythm });
        _beatListener = contexts.audio.CreateListenerEntity(this);
        _beatListener.AddAnyBeatPatternListener(this);
    }

    /// <summary>Each step of the rhythm makes the badges shown hop.</summary>
    public void OnAnyBeatPattern(AudioEntity entity)
    {
        for (var i = 0; i < Rows.Count && i < _hops.Length; i++)
        {
            if (Rows[i].Badge is not { ActiveInHierarchy: true } badge) continue;
            _hops[i]?.Kill();
            badge.Transform.LocalScale = new Vector3(BadgeHop, BadgeHop, 1);
            _hops[i] = Platform.Tweens.TweenSettings.SetEase(Platform.Tweens.TransformTweens.DOScale(badge.Transform, Vector3.One, 0.25f, UiTweens.Manager), Platform.Tweens.Ease.OutQuad);
        }
    }

    public override void Cleanup(bool isPooled)
    {
        _beatListener?.DestroyListenerEntity(this);
        _beatListener = null;
        if (_rhythm is { isEnabled: true }) _rhythm.Destroy();
        _rhythm = null;
        for (var i = 0; i < _hops.Length; i++)
        {
            _hops[i]?.Kill();
            _hops[i] = null;
        }
        base.Cleanup(isPooled);
    }

    public void AddListeners()
    {
        if (Tabs is not null) Tabs.TabSelected += OnTabSelected;
        Previous?.AddClickListener(_ => Turn(-1));
        Next?.AddClickListener(_ => Turn(1));
        Back?.AddClickListener(_ => OpenGroup(-1));
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = i;
            Rows[i].Action.AddClickListener(_ => OnAction(index));
        }
    }

    public void RemoveListeners()
    {
        if (Tabs is not null) Tabs.TabSelected -= OnTabSelected;
        Previous?.RemoveAllClickListeners();
        Next?.RemoveAllClickListeners();
        Back?.RemoveAllClickListeners();
        foreach (var row in Rows) row.Action.RemoveAllClickListeners();
    }

    public void FrameUpdate(FrameTime time)
    {
        _time = time.UnscaledTime;
        Tooltip?.Step(time.UnscaledDeltaTime);
        Refresh();
    }

    private double _time;

    /// <summary>Whether the unlock button of <paramref name="challenge"/> pulses: one of the first two normal ones, open and affordable.</summary>
    public static bool Pulses(GameEntity challenge) =>
        challenge.challengeState.Value == ChallengeState.Available && challenge.challengeLevel.Difficulty == ChallengeDifficulty.Normal
        && challenge.challengeLevel.Value is 0 or 1 && ChallengesService.IsChallengeAffordable(challenge.challengeCosts.Value);

    /// <summary>The pulse's scale at <paramref name="seconds"/>: out to <see cref="PulseScale"/> and back, over and over.</summary>
    public static Vector2 PulseAt(double seconds)
    {
        var phase = (float)(seconds / PulseSeconds % 2);
        var t = phase <= 1 ? phase : 2 - phase;
        var eased = t * t * (3 - 2 * t);
        return Vector2.One + (PulseScale - Vector2.One) * eased;
    }

    /// <summary>The challenge of row <paramref name="index"/> on the page shown, if any.</summary>
    public GameEntity? ShownChallenge(int index) => _shown[index];

    /// <summary>The group of row <paramref name="index"/> on the group list shown, if any.</summary>
    public Group? ShownGroup(int index) => _shownGroups[index];

    private ChallengeDifficulty Difficulty =>
        _contexts is { } c && c.game.hasCurrentChallengeDifficulty ? c.game.currentChallengeDifficulty.Value : ChallengeDifficulty.Normal;

    /// <summary>A tab (which replaced the difficulty) always returns to the group list of its difficulty, also when it is the one shown.</summary>
    private void OnTabSelected(TabButtonView tab) => OpenGroup(-1);

    /// <summary>Opens the group that starts at <paramref name="start"/>, or the group list for -1.</summary>
    public void OpenGroup(int start)
    {
        if (_contexts is { } contexts) contexts.game.hasChallengeGroupUsedButton = false;
        _activeGroup = start;
        _page = -1;
        Refresh();
    }

    private void Turn(int step)
    {
        _page = Math.Clamp(_page + step, 0, Math.Max(PageCount - 1, 0));
        Refresh();
    }

    /// <summary>The challenges of <paramref name="difficulty"/>, ordered by the level that opens them (ties keep their order).</summary>
    public static List<GameEntity> Ordered(GameContext game, ChallengeDifficulty difficulty) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeLevel, GameMatcher.ChallengeState)).GetEntities()
            .Where(e => e.challengeLevel.Difficulty == difficulty)
            .OrderBy(e => e.challengeUnlockLevel.Value).ThenBy(e => e.challengeLevel.Value).ToList();

    public static int CompletedNormal(GameContext game) =>
        Ordered(game, ChallengeDifficulty.Normal).Count(e => e.challengeState.Value == ChallengeState.Completed);

    private static bool Actionable(ChallengeState state) => state is ChallengeState.Available or ChallengeState.Unlocked or ChallengeState.AvailableForRV;

    /// <summary>The groups of <paramref name="ordered"/> in runs of <paramref name="size"/>, with what each holds.</summary>
    public static List<Group> Groups(List<GameEntity> ordered, int size, int balance)
    {
        size = Math.Max(size, 1);
        var groups = new List<Group>();
        for (var start = 0; start < ordered.Count; start += size)
        {
            var members = ordered.Skip(start).Take(size).ToList();
            var done = members.Count(e => e.challengeState.Value == ChallengeState.Completed);
            var open = members.Any(e => e.challengeState.Value != ChallengeState.Unavailable);
            var badge = members.Any(e => e.challengeState.Value is ChallengeState.Unlocked or ChallengeState.Failed
                || (e.challengeState.Value == ChallengeState.Available && e.challengeCosts.Value <= balance));
            groups.Add(new Group(start, members.Count, done, open, badge));
        }
        return groups;
    }

    /// <summary>The group to act on: the first with an open challenge, else one with a failed one, else a locked one.</summary>
    public static int ActiveGroupIndex(List<GameEntity> ordered, int size)
    {
        var index = ActiveIndex(ordered);
        return index < 0 ? -1 : index / Math.Max(size, 1);
    }

    /// <summary>The challenge to act on: the first open one, else the first failed one, else the first locked one; -1 for none.</summary>
    public static int ActiveIndex(List<GameEntity> ordered)
    {
        foreach (var wanted in new Func<ChallengeState, bool>[] { Actionable, s => s == ChallengeState.Failed, s => s == ChallengeState.Unavailable })
        {
            var index = ordered.FindIndex(e => wanted(e.challengeState.Value));
            if (index >= 0) return index;
        }
        return -1;
    }

    private IChallengeConfig? Config => _contexts is { config.hasChallengeConfig: true } c ? c.config.challenge : null;

    private int DivisionSize => Math.Max(Config?.ChallengeDivisionSize ?? 10, 1);

    private int PreviewLevels => Math.Clamp(Config?.PreviewLevels ?? 2, 0, ChallengesService.MaxPreviewLevels);

    private bool InPreview(GameContext game) => Difficulty == ChallengeDifficulty.Normal && CompletedNormal(game) < PreviewLevels;

    private bool HardLocked(GameContext game) => Difficulty == ChallengeDifficulty.Hard && CompletedNormal(game) < (Config?.HardChallengeUnlockLevel ?? 0);

    private int _itemCount;
    private bool _groupButtonPlaced;

    private int PageCount => Math.Max((_itemCount + ChallengeTemplates.RowsPerPage - 1) / ChallengeTemplates.RowsPerPage, 1);

    private void Refresh()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var texts = contexts.app.Texts();
        LivesCorner?.SceneObject.SetActive(contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled);
        if (Tabs is not null)
        {
            // The tabs show only with hard challenges on; the selection follows the difficulty however it was set.
            Tabs.SceneObject.SetActive(Config?.HardChallengesEnabled == true);
            if (Tabs.SelectedTab is not { } selected || (selected.Index != 0) != (Difficulty == ChallengeDifficulty.Hard)) Tabs.SelectCurrent(contexts);
        }
        Array.Clear(_shown);
        Array.Clear(_shownGroups);

        var ordered = Ordered(game, Difficulty);
        var locked = HardLocked(game);
        var preview = !locked && InPreview(game);
        if (preview || locked) _activeGroup = -1;
        HardLock?.SceneObject.SetActive(locked);
        Back?.SceneObject.SetActive(_activeGroup >= 0);
        // Hidden only when no row takes it, so that it is not switched off and on (restarting its shine) every frame.
        _groupButtonPlaced = false;
        if (locked)
        {
            HardLockProgress?.Setup(contexts);
            _itemCount = 0;
            ShowRows(0, _ => { });
        }
        else if (preview) RefreshPreview(game, texts, ordered);
        else if (_activeGroup < 0) RefreshGroups(texts, ordered);
        else RefreshCells(texts, ordered);

        if (!_groupButtonPlaced) GroupButton?.SceneObject.SetActive(false);
        if (PageLabel is not null) PageLabel.Text = PageCount > 1 ? texts.ChallengeScreenPage(ChallengeTemplates.Number(_page + 1), ChallengeTemplates.Number(PageCount)) : string.Empty;
        Previous?.SceneObject.SetActive(_page > 0);
        Next?.SceneObject.SetActive(_page < PageCount - 1);
    }

    private void StartPage(int firstItem)
    {
        if (_page < 0) _page = Math.Max(firstItem, 0) / ChallengeTemplates.RowsPerPage;
        _page = Math.Clamp(_page, 0, PageCount - 1);
    }

    /// <summary>Shows the rows of the page for <paramref name="fill"/>, which gets each item index on it; the rest hide.</summary>
    private void ShowRows(int items, Action<(int Item, Row Row, int Slot)> fill)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var item = _page * ChallengeTemplates.RowsPerPage + i;
            var shown = _page >= 0 && item < items;
            Rows[i].Root.SetActive(shown);
            Rows[i].Badge?.SetActive(false);
            Rows[i].Medal?.Hide();
            Rows[i].Action.SceneObject.SetActive(true);
            Rows[i].Action.SceneObject.Transform.LocalScale = Vector3.One;
            if (shown) fill((item, Rows[i], i));
        }
    }

    private void RefreshGroups(Localization texts, List<GameEntity> ordered)
    {
        var groups = Groups(ordered, DivisionSize, BackendService.Instance?.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0);
        var active = ActiveGroupIndex(ordered, DivisionSize);
        // The next-challenge button is one more item, right after the group to act on.
        var buySlot = active >= 0 ? active + 1 : -1;
        _itemCount = groups.Count + (buySlot >= 0 ? 1 : 0);
        StartPage(active);
        ShowRows(_itemCount, x =>
        {
            if (x.Item == buySlot)
            {
                PlaceGroupButton(x.Row);
                return;
            }
            var group = groups[buySlot >= 0 && x.Item > buySlot ? x.Item - 1 : x.Item];
            _shownGroups[x.Slot] = group;
            x.Row.Name.Text = texts.ChallengeGroupVariantGroupLabel(ChallengeTemplates.Number(group.Start + 1), ChallengeTemplates.Number(group.Start + group.Size));
            x.Row.Info.Text = texts.ChallengeGroupVariantBarLabel(ChallengeTemplates.Number(group.Done), ChallengeTemplates.Number(group.Size));
            x.Row.Badge?.SetActive(group.Badge);
            var done = group.Done == group.Size;
            x.Row.Cell?.ApplyState(!group.Open ? ChallengeUiView.GroupLocked : done ? ChallengeUiView.GroupDone : ChallengeUiView.GroupOpen);
            var locked = Difficulty == ChallengeDifficulty.Hard ? texts.ChallengeScreenHardLocked
                : texts.ChallengeScreenButtonUnavailable(ChallengeTemplates.Number(ordered[group.Start].challengeUnlockLevel.Value));
            SetButton(x.Row.Action, !group.Open ? locked : done ? texts.ChallengeScreenCompletedButton : texts.ChallengeGroupVariantPlay,
                !group.Open ? UiButtonStyle.Light : done ? UiButtonStyle.Button : UiButtonStyle.Accent1, true);
        });
    }

    private void PlaceGroupButton(Row row)
    {
        row.Root.SetActive(false);
        if (GroupButton is null) return;
        _groupButtonPlaced = true;
        GroupButton.SceneObject.RectTransform().AnchoredPosition = row.Root.RectTransform().AnchoredPosition;
        GroupButton.SceneObject.SetActive(true);
        GroupButton.Refresh(_contexts!);
    }

    private void RefreshCells(Localization texts, List<GameEntity> ordered)
    {
        var limit = Math.Min(ordered.Count, _activeGroup + DivisionSize);
        var cells = ordered.Skip(_activeGroup).Take(Math.Max(limit - _activeGroup, 0)).ToList();
        _itemCount = cells.Count;
        StartPage(cells.FindIndex(e => e.challengeState.Value is ChallengeState.Available or ChallengeState.Failed or ChallengeState.Unlocked));
        ShowRows(cells.Count, x =>
        {
            _shown[x.Slot] = cells[x.Item];
            Fill(x.Row, cells[x.Item], texts, _contexts!);
            if (Pulses(cells[x.Item])) x.Row.Action.SceneObject.Transform.LocalScale = new Vector3(PulseAt(_time), 1);
        });
    }

    /// <summary>The first few normal challenges and, last, what unlocks the rest.</summary>
    private void RefreshPreview(GameContext game, Localization texts, List<GameEntity> ordered)
    {
        var cells = ordered.Take(PreviewLevels).ToList();
        _itemCount = cells.Count + 1;
        StartPage(0);
        ShowRows(_itemCount, x =>
        {
            if (x.Item < cells.Count)
            {
                _shown[x.Slot] = cells[x.Item];
                Fill(x.Row, cells[x.Item], texts, _contexts!);
                if (Pulses(cells[x.Item])) x.Row.Action.SceneObject.Transform.LocalScale = new Vector3(PulseAt(_time), 1);
                return;
            }
            var progress = CompletedNormal(game);
            x.Row.Cell?.ApplyState(ChallengeUiView.Summary);
            x.Row.Name.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, PreviewLevels);
            x.Row.Info.Text = texts.ChallengeGroupVariantUnlockAll(ChallengeTemplates.Number(PreviewLevels - progress));
            x.Row.Action.SceneObject.SetActive(false);
        });
    }

    private static void SetButton(UiButton button, string text, UiButtonStyle style, bool enabled)
    {
        button.Text = text;
        if (button.Style == style && button.UiElement.IsEnabled == enabled) return;
        button.Style = style;
        button.UiElement.IsEnabled = enabled;
        button.Refresh();
    }

    /// <summary>
    /// One challenge's cell: its number, then by state its reward and cost, the replay reward (half once claimed), its
    /// best score with the competitive badge, or what opens it.
    /// </summary>
    public static void Fill(Row row, GameEntity challenge, Localization texts, Contexts contexts)
    {
        var level = challenge.challengeLevel.Value;
        var hard = challenge.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
        row.Name.Text = texts.ChallengeGameUiChallengeLevel(ChallengeTemplates.Number(level + 1)) + (hard ? " · " + texts.ChallengeScreenHeaderHard : "");
        var reward = texts.ChallengeScreenRewardLabel + " " + ChallengeTemplates.Number(challenge.challengeReward.Value);
        var unavailable = hard ? texts.ChallengeScreenHardButtonUnavailable(ChallengeTemplates.Number(level + 1))
            : texts.ChallengeScreenButtonUnavailable(ChallengeTemplates.Number(challenge.challengeUnlockLevel.Value));
        (string info, string button, UiButtonStyle style, bool enabled) = challenge.challengeState.Value switch
        {
            ChallengeState.Available => (reward, texts.ChallengeScreenUnlock(ChallengeTemplates.Number(challenge.challengeCosts.Value)), UiButtonStyle.Reward, true),
            ChallengeState.Unlocked => (reward, texts.ChallengeScreenUnlockedButton, UiButtonStyle.Accent1, true),
            ChallengeState.AvailableForRV => (reward, texts.ChallengeScreenAvailableButton, UiButtonStyle.Reward, true),
            ChallengeState.Failed => (texts.ChallengeScreenFailedBanner + " · " + reward, texts.ChallengeScreenFailedButton, UiButtonStyle.Accent1, true),
            ChallengeState.Completed => (CompletedInfo(challenge, texts, contexts), texts.ChallengeScreenCompletedButton, UiButtonStyle.Button, true),
            // A locked cell's button stays tappable: a tap says what opens it.
            _ => (hard ? texts.ChallengeScreenHardLocked : texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(challenge.challengeUnlockLevel.Value)), unavailable, UiButtonStyle.Light, true),
        };
        row.Info.Text = info;
        row.Cell?.ApplyState(challenge.challengeState.Value);
        SetButton(row.Action, button, style, enabled);
        if (challenge.challengeState.Value == ChallengeState.Completed) row.Medal?.Setup(contexts, challenge);
        else row.Medal?.Hide();
    }

    /// <summary>The best score and the replay reward; the competitive medal beside them says how good the score was.</summary>
    private static string CompletedInfo(GameEntity challenge, Localization texts, Contexts contexts) =>
        ChallengeTemplates.ScoreText(texts, challenge) + " · " + texts.ChallengeScreenReplayRewardLabel + " " + ChallengeTemplates.Number(ReplayReward(challenge));

    /// <summary>What playing again pays: the reward, or half of it (rounded down) once it was claimed.</summary>
    public static int ReplayReward(GameEntity challenge) => ChallengeCompletePopupView.RewardAmount(challenge);

    private void OnAction(int index)
    {
        if (_contexts is not { } contexts) return;
        if (_shownGroups[index] is { } group)
        {
            if (group.Open) OpenGroup(group.Start);
            else ShowTooltip(Rows[index].Root, LockedGroupTip(contexts, group));
            return;
        }
        if (_shown[index] is not { hasChallengeState: true } challenge) return;
        var type = ChallengeHelper.GetChallengeType(contexts.game);
        switch (challenge.challengeState.Value)
        {
            case ChallengeState.Available:
                if (!ChallengesService.IsChallengeAffordable(challenge.challengeCosts.Value))
                {
                    ShowTooltip(Rows[index].Root, contexts.app.Texts().ChallengeScreenAvailableTooltip);
                    return;
                }
                challenge.isChallengeUnlock = true;
                return;
            case ChallengeState.AvailableForRV:
                global::Kestrow.Features.Challenges.Model.ChallengePlayRules.PlayForVideo(contexts, challenge.challengeLevel.Value, "unlock_" + type);
                return;
            case ChallengeState.Failed:
                Tracking.Instance?.TrackChallengeLevelRestart(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
                Replay(contexts, challenge, type + "_retry");
                return;
            case ChallengeState.Completed:
                Replay(contexts, challenge, type + "_play_again");
                return;
            case ChallengeState.Unlocked:
                Play(contexts, challenge);
                return;
            case ChallengeState.Unavailable:
                ShowTooltip(Rows[index].Root, Rows[index].Info.Text);
                return;
        }
    }

    /// <summary>What opens a locked group: the level its first challenge waits for, or hard mode's lock.</summary>
    public string LockedGroupTip(Contexts contexts, Group group)
    {
        var texts = contexts.app.Texts();
        var ordered = Ordered(contexts.game, Difficulty);
        if (Difficulty == ChallengeDifficulty.Hard || group.Start >= ordered.Count) return texts.ChallengeScreenHardLocked;
        return texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(ordered[group.Start].challengeUnlockLevel.Value));
    }

    private static void Replay(Contexts contexts, GameEntity challenge, string location) =>
        global::Kestrow.Features.Challenges.Model.ChallengePlayRules.Replay(contexts, challenge.challengeLevel.Value, location);

    private static void Play(Contexts contexts, GameEntity challenge) => global::Kestrow.Features.Challenges.Model.ChallengePlayRules.Play(contexts, challenge.challengeLevel.Value);

    /// <summary>Says why a control does nothing, above its row, for a moment.</summary>
    private void ShowTooltip(SceneObject row, string text)
    {
        if (Tooltip is null) return;
        Tooltip.Show(text, row.RectTransform().AnchoredPosition + new Vector2(0, ChallengeTooltipView.Offset));
    }
}

/// <summary>The challenge HUD: shown while a challenge level runs, with its name and the pause button.</summary>
public sealed class ChallengeGameUiView : EngineView, IFrameUpdatable
{
    public SceneObject? Content;
    public UiLabel? Title;

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var running = game.CurrentLevelType() == "Challenge" && game.hasCurrentLevel;
        Content?.SetActive(running);
        if (!running || Title is null) return;
        var texts = contexts.app.Texts();
        var hard = game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        Title.Text = texts.ChallengeGameUiChallengeLevel(ChallengeTemplates.Number(game.currentLevel.Value + 1)) + (hard ? " · " + texts.ChallengeScreenHeaderHard : "");
    }
}

/// <summary>
/// Gives the running challenge up: a challenge played on (a move made) and not yet won counts as failed; after an
/// interstitial the challenges screen opens over the main level.
/// </summary>
public sealed class ChallengeCancelButton : SceneComponent
{
    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button?.RemoveAllClickListeners();
            _button = value;
            if (IsActive) _button?.AddClickListener(OnClick);
        }
    }

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveAllClickListeners();

    private void OnClick(UiButtonBase button) => GiveUp(Contexts.sharedInstance, button);

    public static void GiveUp(Contexts contexts, UiButtonBase? button)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() != "Challenge" || game.isLevelComplete) return;
        if (ChallengeLevelFlow.Current(contexts) is { hasChallengeState: true } challenge && challenge.challengeState.Value != ChallengeState.Completed && game.isChallengeFirstMove)
            challenge.ReplaceChallengeState(ChallengeState.Failed);
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", ChallengeFailRules.Type(contexts) + "_give_up"), button, () => ChallengeLevelFlow.ReturnToChallenges(contexts));
    }
}

/// <summary>The counter of a limit: the moves and seconds left of the running challenge level.</summary>
public sealed class ChallengeLimitView : EngineView, IFrameUpdatable, IAnyOnBeatListener
{
    /// <summary>In its last seconds the clock rings once a second, on a 60 bpm beat.</summary>
    public const float RunningOutSeconds = 10;

    public static readonly Color RunningOutRing = UiPalette.Coral;
    public static readonly Color GainRing = UiPalette.Gold;

    public UiLabel? Moves;
    public UiLabel? Time;
    public readonly List<ChallengeConsumableButton> Consumables = new();

    private bool _wired;
    private AudioEntity? _beat;
    private AudioEntity? _beatListener;
    private int? _lastMoves;
    private float? _lastSeconds;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _lastMoves = null;
        _lastSeconds = null;
        if (Time is not null && _beat is null)
        {
            _beat = BeatClock.Start(contexts.audio, new global::Kestrow.Views.Audio.BeatCounter { Bpm = 60 });
            _beatListener = contexts.audio.CreateListenerEntity(this);
            _beatListener.AddAnyOnBeatListener(this);
        }
        if (_wired) return;
        _wired = true;
        foreach (var consumable in Consumables)
            consumable.Button.AddClickListener(_ =>
            {
                if (_contexts is { } c) consumable.OnClick(c);
            });
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var texts = contexts.app.Texts();
        int? moves = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime.Moves : game.hasChallengeRemainingMoves ? game.challengeRemainingMoves.Value : null;
        float? seconds = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime.Time : game.hasChallengeRemainingTime ? game.challengeRemainingTime.Value : null;
        if (Moves is not null && moves is { } m) Moves.Text = texts.MovesLeft(m);
        if (Time is not null && seconds is { } s) Time.Text = ChallengeTemplates.Clock(s);
        foreach (var consumable in Consumables) consumable.Refresh(contexts);
        // A limit that grew (a consumable, a booster) is marked with a ring.
        if ((moves > _lastMoves) || (seconds > _lastSeconds + 0.5f)) Ring(contexts, GainRing);
        _lastMoves = moves;
        _lastSeconds = seconds;
    }

    /// <summary>Whether the clock rings on a beat with <paramref name="seconds"/> left: in the last ten, while it runs.</summary>
    public static bool RunningOut(float? seconds) => seconds is > 0 and <= RunningOutSeconds;

    public void OnAnyOnBeat(AudioEntity entity)
    {
        if (_contexts is not { } contexts || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        if (RunningOut(_lastSeconds)) Ring(contexts, RunningOutRing);
    }

    private void Ring(Contexts contexts, Color color)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        contexts.game.CreateEffect(RingEffect.TemplateName, color: color, parent: this);
    }

    public override void Cleanup(bool isPooled)
    {
        _beatListener?.DestroyListenerEntity(this);
        _beatListener = null;
        if (_beat is { isEnabled: true }) _beat.Destroy();
        _beat = null;
        base.Cleanup(isPooled);
    }
}

/*
 * Builds the challenge HUD, its limit counters, the in-level shops and the complete and fail
 * popups as object trees in code, and formats the numbers, clock times and lives lines that go
 * with them. Register is the way in: it pairs factories with template names in the registry. A
 * factory lays out its tree with UiKit, attaches the view components and writes the buttons and
 * labels into their fields. Texts that depend on the running level start out empty and are left to
 * the views, as the shop popup does in Link. The class holds constants but no mutable state, so
 * whatever a view needs must be wired before its factory returns.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.Views.GameUi;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;
using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The plain challenge screens: the list of challenge levels behind the menu bar's challenges tab, the challenge HUD
/// with its limits, and the complete and fail popups.
/// </summary>
public static class ChallengeTemplates
{
    /// <summary>
    /// Taken from the level flow's constant, so the name used to open the list and the name used
    /// here cannot drift apart.
    /// </summary>
    public const string ListScreen = ChallengeLevelFlow.ChallengesScreen;
    public const string OlderListScreen = "Kestrow ChallengesScreen";

    /// <summary>
    /// Parameterless factories are passed as they are; the ones that take settings are wrapped in a
    /// lambda, which fixes the arguments for that entry. A new variant therefore needs an entry
    /// here as well as its factory.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, ChallengeFadeView.CreateTemplate, ChallengeFadeView.TemplateName);
        UiTemplates.Add(templates, RingEffect.CreateTemplate, RingEffect.TemplateName);
        // One factory under two names: both of the start system's HUD names give the same tree.
        UiTemplates.Add(templates, CreateGameUi, StartChallengeSystem.ChallengeGameUi, StartChallengeSystem.NewChallengeGameUi);
        // Three limit kinds, each without and with consumable buttons, make the six entries that
        // follow. The literal names the root object, while the start system's constant is the key
        // in the registry. The flags must agree with that constant, because they decide which view
        // component the counter gets.
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesView", moves: true, time: false), ChallengeMovesStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiTimeView", moves: false, time: true), ChallengeTimeStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesAndTimeView", moves: true, time: true), ChallengeMovesAndTimeStartSystem.Asset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesViewWithConsumables", moves: true, time: false, consumables: true), ChallengeMovesStartSystem.ConsumablesAsset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiTimeViewWithConsumables", moves: false, time: true, consumables: true), ChallengeTimeStartSystem.ConsumablesAsset);
        UiTemplates.Add(templates, () => CreateLimitView("ChallengeGameUiMovesAndTimeViewWithConsumables", moves: true, time: true, consumables: true),
            ChallengeMovesAndTimeStartSystem.ConsumablesAsset);
        // The name is used twice, for the popup's root and for the registry. The trigger ends up
        // in the view's TrackingTrigger, which goes along with the video request and the store
        // purchase. The last two strings are text keys, not finished copy.
        UiTemplates.Add(templates, () => CreateShopPopup<MovesChallengeShopPopup>(MovesChallengeShopPopup.TemplateName, "challenge_shop_moves",
            "ChallengeConsumable.ShopPopup.Moves.Title", "ChallengeConsumable.ShopPopup.Moves.Description"), MovesChallengeShopPopup.TemplateName);
        UiTemplates.Add(templates, () => CreateShopPopup<TimeChallengeShopPopup>(TimeChallengeShopPopup.TemplateName, "challenge_shop_time",
            "ChallengeConsumable.ShopPopup.Time.Title", "ChallengeConsumable.ShopPopup.Time.Description"), TimeChallengeShopPopup.TemplateName);
        UiTemplates.Add(templates, () => CreateShopPopup<UfoChallengeShopPopup>(RemoveGrannyService.ShopPopup, UfoChallengeShopPopup.Trigger,
            "RemoveGrannyBooster.Shop.Title", "ChallengeConsumable.ShopPopup.Ufo.Description"), RemoveGrannyService.ShopPopup);
        // The three win popups share one generic factory; the type argument alone decides between
        // the plain layout and the taller one with a multiplier bar.
        UiTemplates.Add(templates, CreateCompletePopup<ChallengeCompletePopup>, ChallengePopups.CompletePopup);
        UiTemplates.Add(templates, CreateCompletePopup<ChallengeCompleteCoinPopup>, ChallengeCompleteCoinPopup.TemplateName);
        UiTemplates.Add(templates, CreateCompletePopup<GoldenCarMultiplierChallengeCompletePopupView>, GoldenCarMultiplierChallengeCompletePopupView.TemplateName);
        UiTemplates.Add(templates, CreateFailPopup, ChallengePopups.FailPopup);
        UiTemplates.Add(templates, CreateFailPopupWithConsumables, ChallengePopups.FailPopupWithConsumables);
        UiTemplates.Add(templates, ChallengeFailShopTemplates.CreateBossFailPopup, BossTemplates.FailWithConsumablesPopup);
        LifeTemplates.Register(templates);
        UiTemplates.Add(templates, ChallengeReminderPopup.CreateTemplate, ChallengeReminderPopup.TemplateName);
        UiTemplates.Add(templates, ChallengeConsumablePurchaseSuccessPopupView.CreateTemplate, ChallengeConsumablePurchaseSuccessPopupView.TemplateName);
    }

    /// <summary>The HUD of a challenge level: its name at the top and the pause button beside it.</summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root("ChallengeGameUi");
        root.AddComponent<ChallengeGameUiView>();
        // The content node is stretched over the root so that the corner anchors of its children,
        // such as (0, 1) for pause and (1, 1) for give up, refer to the corners of the whole HUD.
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0.5f, 0.5f), Vector2.One);
        content.RectTransform().Stretch();
        var pill = UiKit.Image(content.Transform, "LevelPill", new Vector2(0.5f, 1), new Vector2(560, 120), new Vector2(0, -60), UiPalette.Card.WithAlpha(0.92f), 60);
        // The label is a child of the pill and is handed to the view directly, so the view needs
        // no search by name. It starts with no text key and an empty text.
        pill.SceneObject.AddComponent<CurrentChallengeView>()._levelText =
            UiKit.FixedLabel(pill.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(520, 90), Vector2.Zero, null, "", Label.BoldFont, 56, UiPalette.Ink);
        var pause = UiKit.IconButton(content.Transform, "PauseButton", new Vector2(0, 1), 124, new Vector2(48, -58), GameIcons.Pause);
        // The PauseButton component sits on the content node and points to the button through its
        // field; the cancel component below is wired the same way.
        content.AddComponent<PauseButton>().Button = pause;
        var giveUp = UiKit.IconButton(content.Transform, "GiveUpButton", new Vector2(1, 1), 124, new Vector2(-48, -58), GameIcons.Cross);
        content.AddComponent<ChallengeCancelButton>().Button = giveUp;
        // The star bar of the challenge screen, under the limit counters.
        global::Kestrow.Views.Menus.MenuTemplates.StarBar(content.Transform, new Vector2(1, 1), new Vector2(-36, -320), challenge: true);
        return root;
    }

    /// <summary>A limit's counter under the HUD: the moves left, the time left, or both.</summary>
    private static SceneObject CreateLimitView(string name, bool moves, bool time, bool consumables = false)
    {
        // At least one of moves and time must be true. With both false the last branch below would
        // still add a timer view, with a null label.
        var root = UiKit.Root(name);
        // The counter and the consumable buttons lie over the lot: the lot's camera keeps the cars clear of them (HudReach).
        var back = HudReach.Mark(UiKit.Image(root.Transform, "Back", new Vector2(0.5f, 1), new Vector2(moves && time ? 640 : 380, 100), new Vector2(0, -200), UiPalette.Card.WithAlpha(0.92f), 50));
        // Alone, a label sits in the middle; together they move apart. On the 640 wide back the
        // moves label, 340 wide around -120, spans -290 to 50, and the time label, 200 wide around
        // 190, spans 90 to 290. That leaves 40 between them and 30 at either edge, so a change to
        // one width or offset means checking the others.
        var movesLabel = moves ? UiKit.FixedLabel(back.Transform, "Moves", new Vector2(0.5f, 0.5f), new Vector2(340, 80), new Vector2(time ? -120 : 0, 0), null, "", Label.BoldFont, 44, UiPalette.Ink) : null;
        var timeLabel = time ? UiKit.FixedLabel(back.Transform, "Time", new Vector2(0.5f, 0.5f), new Vector2(200, 80), new Vector2(moves ? 190 : 0, 0), null, "", Label.BoldFont, 44, UiPalette.Coral) : null;
        // The combined case must be tested first. If moves came first, a level with both limits
        // would get the moves view and nothing would hold the time label.
        if (moves && time)
        {
            var view = root.AddComponent<ChallengeMovesAndTimeView>();
            (view.RemainingMovesLabel, view.RemainingTimeLabel) = (movesLabel, timeLabel);
        }
        else if (moves) root.AddComponent<ChallengeMovesView>().RemainingMovesLabel = movesLabel;
        else root.AddComponent<ChallengeTimerView>().RemainingTimeLabel = timeLabel;
        // The variants without consumables end here, with the counter alone.
        if (!consumables) return root;
        // The consumable buttons sit at the bottom corners: moves on the left, time on the right.
        if (moves) ConsumableButton<MovesChallengeConsumableButton>(root, ChallengeConsumablesHelper.ExtraMoves, GameIcons.ArrowRight, new Vector2(0, 0), new Vector2(110, 700));
        if (time) ConsumableButton<TimeChallengeConsumableButton>(root, ChallengeConsumablesHelper.ExtraTime, GameIcons.Clock, new Vector2(1, 0), new Vector2(-110, 700));
        return root;
    }

    /// <summary>
    /// The type argument decides what the button does; the currency passed in goes into the
    /// object's name and nowhere else. The two must therefore be kept in step by the caller.
    /// </summary>
    private static void ConsumableButton<T>(SceneObject root, string currency, string icon, Vector2 anchor, Vector2 position) where T : ChallengeConsumableButtonBase, new()
    {
        var button = HudReach.Mark(UiKit.Button(root.Transform, "Consumable " + currency, anchor, new Vector2(150, 150), position, UiButtonStyle.Reward, null, icon));
        var amount = UiKit.FixedLabel(button.SceneObject.Transform, "Amount", new Vector2(1, 1), new Vector2(70, 56), new Vector2(-6, -6), null, "", Label.BoldFont, 36, UiPalette.Ink);
        amount.SceneObject.OverlapsSiblings("the count sits on the button's corner, over its icon");
        // Create receives the button and the amount label once both exist, so the component goes
        // on last.
        button.SceneObject.AddComponent<T>().Create(button, amount);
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
        // Bind comes after Icon and MoneyText are set, so the counter has its parts by the time it
        // is tied to a currency.
        counter.Bind(currencyId, FlyingParticleTypeCollection.Currency);
        return counter;
    }

    /// <summary>The in-level shop of a consumable: a use for a video, the packs (their units and price) and a close button.</summary>
    private static SceneObject CreateShopPopup<T>(string name, string trigger, string title, string description) where T : ChallengeShopPopupBase, new()
    {
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(860, 1020));
        var view = root.AddComponent<T>();
        // Read from the fresh component, before Link has given it any contexts. A subclass must
        // therefore be able to name its currency without them.
        var currency = view.CurrencyId;
        view.TrackingTrigger = trigger;
        UiKit.PopupHeader(panel.Transform, 860, UiPalette.CheerBand);
        UiKit.PopupTitle(panel.Transform, 200, 110, title);
        UiKit.PopupCopy(panel.Transform, "Description", 310, 90, description);
        // Time gets the clock and the granny remover the heart; moves, and whatever consumable is
        // added without a case of its own, get the arrow. The same icon is used for the balance
        // counter and for the packs.
        var icon = currency == ChallengeConsumablesHelper.ExtraTime ? GameIcons.Clock : currency == RemoveGrannyService.CurrencyId ? GameIcons.Heart : GameIcons.ArrowRight;
        SecondaryCounter(panel.Transform, currency, icon, new Vector2(0, 1), new Vector2(40, -40));
        // Built without a text key because Link writes the label from RewardedText, and leaves it
        // alone when that returns null.
        var rewarded = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Rewarded", 430, new Vector2(560, 140), UiButtonStyle.Reward, null, GameIcons.Play));
        // The ShopItem sits on the button's own object and replaces the empty one the field starts
        // with. Its Button must be a UiButton, since RewardedItem casts to that type and would
        // otherwise give null, leaving the offer without a listener.
        view._rewardedItem = rewarded.SceneObject.AddComponent<ShopItem>();
        view._rewardedItem.Button = rewarded;
        // The length of this array is the number of packs the shop can show. Link takes at most
        // that many products from the configuration and hides the slots left over: with one
        // product, slot 0 is filled and slot 1 is hidden.
        view._iapItems = new ShopItem[2];
        for (var i = 0; i < view._iapItems.Length; i++)
        {
            // Each slot lies 150 lower than the one before, which leaves 20 between buttons 130
            // high: slot 0 is at 270 and slot 1 at 120. A third would land at -30, so adding one
            // means making room in the popup too.
            var pack = UiKit.PopupButton(panel.Transform, "Pack" + i, 270 - i * 150, new Vector2(560, 130), UiButtonStyle.Button, null);
            var t = pack.Transform;
            var item = pack.SceneObject.AddComponent<ShopItem>();
            item.Button = pack;
            item.Icon = UiKit.Image(t, "Icon", new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(24, 0), Color.White, icon: icon);
            // Count and price stay empty until Link fills them from the product's amount and the
            // store's price.
            item.CountLabel = UiKit.FixedLabel(t, "Count", new Vector2(0, 0.5f), new Vector2(150, 80), new Vector2(124, 0), null, "", Label.BoldFont, 52, Color.White);
            item.PriceLabel = UiKit.FixedLabel(t, "Price", new Vector2(1, 0.5f), new Vector2(240, 80), new Vector2(-24, 0), null, "", Label.BoldFont, 44, Color.White);
            view._iapItems[i] = item;
        }
        view.Close = UiKit.PopupCloseButton(panel.Transform);
        // Back and the close button are one and the same here, so AddListeners has a single button
        // to wire for leaving the shop.
        popup.BackButton = view.Close;
        return root;
    }

    /// <summary>A star beside the trophy that grows and shrinks away, forever.</summary>
    private static void Sparkle(SceneObject panel, string name, Vector2 position, float size, float seconds)
    {
        // The position is lowered by half the size before use: for the first star, 56 in size at y
        // -90, the result is -90 - 28 = -118.
        var star = UiKit.Image(panel.Transform, name, new Vector2(0.5f, 1), new Vector2(size, size), position - new Vector2(0, size / 2), UiPalette.Gold, icon: GameIcons.Star);
        // The star is decoration, so it must not catch taps meant for what lies beneath it.
        star.Image.RaycastTarget = false;
        star.SceneObject.AddComponent<SingleSparkleAnimator>().Duration = seconds;
    }

    /// <summary>The won challenge's popup; the coin variants carry the multiplier bar where continue and double sit.</summary>
    private static SceneObject CreateCompletePopup<T>() where T : ChallengeCompletePopup, new()
    {
        // True for the coin popup and for classes derived from it, so a new coin variant gets the
        // taller card, 1320 instead of 1160, without a change here.
        var coin = typeof(ChallengeCompleteCoinPopup).IsAssignableFrom(typeof(T));
        // The popup is given the same name whatever T is; the variants are told apart by the names
        // they are registered under.
        var (root, panel, popup, view, _) = UiKit.Popup<T>(ChallengePopups.CompletePopup, new Vector2(860, coin ? 1320 : 1160), UiPalette.CheerBand);
        var trophy = UiKit.Image(panel.Transform, "Trophy", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -60), UiPalette.Gold, icon: GameIcons.Trophy);
        var drift = trophy.SceneObject.AddComponent<LittleMoveAnimator>();
        drift.Duration = 2.4f;
        drift.Delta = new Vector3(0, 8, 0);
        // The three stars differ in size and in duration, which keeps them from pulsing in step.
        Sparkle(panel, "Sparkle0", new Vector2(-150, -90), 56, 1.4f);
        Sparkle(panel, "Sparkle1", new Vector2(140, -70), 44, 1.1f);
        Sparkle(panel, "Sparkle2", new Vector2(165, -190), 36, 1.7f);
        // A cheer drawn from "LevelComplete.Title" over what was won.
        view.Title = UiKit.PopupTitle(panel.Transform, 262, 90, null, "");
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 350, 60, "Challenge.CompletePopup.Description");
        view.challengeReward = ChallengeRewardUiView.Create(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -460));
        view.Score = UiKit.PopupCopy(panel.Transform, "Score", 575, 60, null, "");
        view.CompetitiveBar = CompetitiveBarView.Create(panel.Transform, 695);
        // The same label reached by two fields: a text set through Competitive shows inside the
        // bar.
        view.Competitive = view.CompetitiveBar.Label;
        // The double offer in a group of its own, which fades in with the continue button.
        var doubleGroup = UiKit.Root("DoubleGroup", panel.Transform);
        // Stretched over the panel so that the button inside is placed as if it were the panel's
        // own child.
        doubleGroup.RectTransform().Stretch();
        view.DoubleButtonGroup = doubleGroup.AddComponent<CanvasGroup>();
        view.DoubleButton = UiKit.PopupButton(doubleGroup.Transform, "Double", 220, new Vector2(520, 140), UiButtonStyle.Reward, null);
        // The button is built without a text because its label doubles as the field for the
        // offer's value; writing DoubleValue changes the button's caption.
        view.DoubleValue = view.DoubleButton.Label;
        // At 50 and 150 high, with the double button at 220, this leaves a gap of 20. Both buttons
        // are created for the coin variants as well, so the view's fields are set whichever T is
        // built.
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Continue", 50, new Vector2(520, 150), UiButtonStyle.Accent1, "LevelComplete.Continue"));
        if (view is ChallengeCompleteCoinPopup coinPopup)
        {
            // The more specific type is tested by pattern at run time, since T is only known to be
            // some complete popup. The golden car variant needs its own bar view; other coin
            // popups take the default bar.
            coinPopup._interactiveCoinMultiplierView = coinPopup is GoldenCarMultiplierChallengeCompletePopupView
                ? CoinMultiplierTemplates.CreateBar<GoldenCarInteractiveCoinMultiplierView>(panel.Transform)
                : CoinMultiplierTemplates.CreateBar(panel.Transform);
            // Above the menu bar, which covers the lowest part of a tall card.
            panel.RectTransform().AnchoredPosition += new Vector2(0, 130);
        }
        // Unlike in the shop, back is not tied to one of the visible buttons, so it does not stand
        // for Continue.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>
    /// The plain fail popup: a revive offer at the top, the retry as the marked main action, and
    /// giving up at the foot. Title and copy start empty and are the view's to fill.
    /// </summary>
    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ChallengePopups.FailPopup, new Vector2(860, 1100));
        var view = root.AddComponent<ChallengeFailPopup>();
        // Title and Subtitle are filled as out arguments, so they must stay fields of the view; a
        // property cannot be passed this way.
        view.Emoji = FailHeader(panel, out view.Title, out view.Subtitle);
        // Field and object names cross here: RetryButton is the object named "Revive", while the
        // object named "Retry" belongs to LifeRetryButton. Go by the field when wiring behaviour.
        view.RetryButton = UiKit.PopupButton(panel.Transform, "Revive", 340, new Vector2(560, 140), UiButtonStyle.Reward, "Challenge.FailPopup.ReviveMoves");
        view.retryScaleBounce = view.RetryButton.SceneObject.AddComponent<UiScaleBounce>();
        view.LifeRetryButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Retry", 190, new Vector2(520, 130), UiButtonStyle.Accent1, "Challenge.FailPopup.Retry"));
        view.ContinueButton = UiKit.PopupButton(panel.Transform, "GiveUp", 40, new Vector2(520, 120), UiButtonStyle.Light, "Challenge.FailPopup.GiveUp");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>
    /// The fail popup with consumables: the unit's button to go on, in its place the video retry after an accident,
    /// give up at the foot, and the fail shop (a unit for a video, the store's packs) for when no unit is left.
    /// </summary>
    private static SceneObject CreateFailPopupWithConsumables()
    {
        // The popup starts at its compact height, which has no room set aside for the shop, as
        // that is hidden at first.
        var (root, panel, popup) = UiKit.Popup(ChallengePopups.FailPopupWithConsumables, new Vector2(860, ChallengeFailShopPopup.CompactHeight));
        var view = root.AddComponent<ChallengeFailShopPopup>();
        view.Emoji = FailHeader(panel, out view.Title, out view.Subtitle);
        var use = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "RetryWithConsumablesButton", 200, new Vector2(560, 150), UiButtonStyle.Accent1, null));
        var unit = use.SceneObject.AddComponent<RetryWithConsumablesButtonView>();
        (unit.button, unit.textLabel) = (use, use.Label);
        // Get-or-add, because the button may already carry a CanvasGroup; the view then works with
        // that one instead of a second.
        unit.canvasGroup = use.SceneObject.GetOrAddComponent<CanvasGroup>();
        unit.scaleBounce = use.SceneObject.AddComponent<UiScaleBounce>();
        view.RetryWithConsumablesButton = unit;
        // Same place and size as the unit's button above, and both are created active. The view
        // has to show one of them at a time, or they would cover each other.
        view.RetryButton = UiKit.PopupButton(panel.Transform, "Revive", 200, new Vector2(560, 150), UiButtonStyle.Reward, "Challenge.FailPopup.Retry");
        view.RetryScaleBounce = view.RetryButton.SceneObject.AddComponent<UiScaleBounce>();
        view.ContinueButton = UiKit.PopupButton(panel.Transform, "GiveUp", 40, new Vector2(520, 120), UiButtonStyle.Light, "Challenge.FailPopup.GiveUp");
        // Built from the subtitle and the give-up button, so both must exist by now. The panel is
        // told not to grow, which keeps the compact height set above.
        var shop = ChallengeFailShopTemplates.AddShop<ChallengeConsumableLevelFailShop>(view.Subtitle, view.ContinueButton, growPanel: false);
        shop.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, ChallengeFailShopPopup.ShopBottom);
        // Hidden but already built and placed; the view reaches it through Slot.Shop when it is to
        // be shown.
        shop.SceneObject.SetActive(false);
        view.Slot.Shop = shop;
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The fail band with its icon, which it hands back, the title and the copy under it.</summary>
    private static UiImage FailHeader(SceneObject panel, out UiLabel title, out UiLabel copy)
    {
        // The band's 860 matches the width that both fail popups pass to UiKit.Popup; change them
        // together.
        UiKit.PopupHeader(panel.Transform, 860, UiPalette.FailBand);
        var icon = UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -70), UiPalette.Coral, icon: GameIcons.Cross);
        title = UiKit.PopupTitle(panel.Transform, 320, 110, null, "");
        copy = UiKit.PopupCopy(panel.Transform, "Copy", 430, 80, null, "");
        return icon;
    }

    /// <summary>The challenges tab's badge: a red bubble at the icon's corner that hops while it is on.</summary>
    public static UiNotification TabBadge(SceneObject slot)
    {
        var bubble = UiKit.Badge(slot.Transform, "Badge", new Vector2(0.72f, 0.82f), new Vector2(40, 40), Vector2.Zero, UiPalette.Coral);
        // The bubble starts hidden. The notification component is put on the slot and not on the
        // bubble, so it stays active while the bubble is switched off.
        bubble.SceneObject.SetActive(false);
        var notification = slot.AddComponent<UiNotification>();
        notification.NotificationBubble = bubble.SceneObject.RectTransform();
        return notification;
    }

    /// <summary>Seconds as two-digit minutes and seconds ("01:15"), the fraction dropped; minutes of the hour only.</summary>
    public static string Clock(float seconds)
    {
        // The cast cuts towards zero and Max turns negative times into 0, so an expired timer
        // reads "00:00": 75.9 becomes 75 and then "01:15", and -3.2 becomes 0.
        var whole = Math.Max((int)seconds, 0);
        // Evaluated from left to right: whole minutes first, then their rest within the hour. 3675
        // seconds give 61 minutes, then 1, and 15 seconds, so "01:15" again.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60 % 60, whole % 60);
    }

    /// <summary>The score of a challenge in its limit's unit: moves left, and seconds left for moves-and-time ones.</summary>
    public static string ScoreText(Localization texts, GameEntity challenge)
    {
        // A hard score takes precedence and supplies the moves; otherwise the plain score is used,
        // and 0 when the challenge has none yet. The time is added just for hard scores, as the
        // plain score holds a single number.
        var moves = texts.ChallengeScreenCompletedScoreMoves(Number(challenge.hasHardChallengeScore ? challenge.hardChallengeScore.Moves : challenge.ChallengeScoreOrDefault(0)));
        return challenge.hasHardChallengeScore ? moves + " · " + texts.ChallengeScreenCompletedScoreTime(Clock(challenge.hardChallengeScore.Time)) : moves;
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on every device and adds no group
    /// separators: 1200 reads "1200". The shop popups use it for their amounts too.
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Lives: 4 · Next life in 03:20", "Lives: 5 · Full" or the infinite-lives line; empty with lives off.</summary>
    public static string LivesText(Contexts contexts)
    {
        // The config's presence is checked before its LivesEnabled is read, and the life component
        // before its value is used further down; keep that order.
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.LivesEnabled || !contexts.game.hasLife) return string.Empty;
        var texts = contexts.app.Texts();
        // Infinite lives win over the count and the timer, which are not shown while they are
        // active.
        if (contexts.gameState.isInfiniteLivesActive) return texts.ChallengeScreenInfiniteLives;
        var game = contexts.game;
        // A missing timer is what counts as full; the number of lives is not compared with a
        // maximum. The time is rounded up first because Clock drops fractions: 199.2 seconds read
        // "03:20", and the last 0.4 reads "00:01" instead of "00:00" while the wait still runs.
        var next = game.hasLifeTimer ? texts.LifeCooldown(Clock(MathF.Ceiling(game.lifeTimer.Value))) : texts.LifeStoreGetButtonTitleFull;
        return texts.ChallengeScreenLives(Number(game.life.Value)) + " · " + next;
    }
}

/*
 * Builds the tabbed skin screen, turns its pages and runs the random unlock. Link resets what an
 * earlier opening left, then RenderPages makes the tabs and the first page, and SetPage shows it;
 * SetPage also builds a missing page through SetUpPage, RenderGrid and AddSkin. Configured pages
 * and displayed pages are numbered differently: Offset is the gap, and the per-page state (_pages,
 * _skinSelections, _skinButtonsOnPage, _showCurrencyOnPage) goes by the displayed number. A page's
 * buttons and balance flag come from the cells made for it, so they are known once its grid is
 * rendered. UnlockRandomSkin plays a border roll over the displayed cells, then pays and grants in
 * the tween's completion.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.GumballMachine.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Listeners;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The skin screen: one tab per shown page (the gumball machine first while it is on), each page the skins of one
/// type grouped by unlock type under a heading, in rows of cells. Tapping an owned cell selects its skin; the cells of
/// the unlock paths buy, watch or claim. The bottom bar buys a random coin skin of the page, unlocks a random video
/// skin or grants coins for a video. Only the first page is built at opening; the others when first shown.
/// </summary>
public sealed class SkinScreenView : ModalUiPopup, IModalDelegate, IAnySkinCostListener, IAnyMenuBarActiveListener, IMenuBarTabPlace
{
    public const string SkinScreenRef = "NewSkinScreen";
    /// <summary>
    /// Number of border steps the roll makes before the winner lights; UnlockRandomSkin derives
    /// both its end value and its last step from this.
    /// </summary>
    public const int RollLength = 10;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinScreenView));

    public UiButton? UnlockRandomMoneyButton;
    public UiButton? GetMoneyThroughAdsButton;
    public UiButton? UnlockRandomRewardedButton;
    public UiLabel? SkinCostText;
    public UiLabel? AdRewardText;
    public CanvasGroup? MoneyPool;
    public UiLabel? Balance;
    /// <summary>
    /// Skins per row. It must be at least 1, because AddSkin advances through the ids by this
    /// amount.
    /// </summary>
    public int Columns = 3;
    public RectTransform? PageContainer;
    public RectTransform? BottomContainer;
    public RectTransform? TabContainer;
    public UiLabel? Title;
    public UiButtonBase? CloseButton;
    public CanvasGroup? Input;

    /// <summary>
    /// The running roll. ResetState and OnDestroyed kill it without completing it, so a roll cut
    /// short neither charges nor grants.
    /// </summary>
    private Tween? _unlockTween;
    /// <summary>
    /// Cells by skin id, one dictionary per displayed page. The array is as long as the configured
    /// pages, so with an offset of 1 its last entry stays empty.
    /// </summary>
    private Dictionary<string, SkinSelectionBase>[] _skinSelections = [];
    private SkinPageButtons[] _skinButtonsOnPage = [];
    private bool[] _showCurrencyOnPage = [];
    /// <summary>
    /// Set once the Instagram cell exists. It covers the whole screen, not one page, so an opening
    /// gets at most one such cell; ResetState clears it.
    /// </summary>
    private bool _instaAdded;
    /// <summary>
    /// Displayed page number, counted from 0. Add Offset to get the index in GetActivePages.
    /// </summary>
    private int _page;
    private Sequence? _changePageSequence;
    /// <summary>
    /// Roots of the pages built so far, by displayed number. A missing key is what tells SetPage to
    /// build the page.
    /// </summary>
    private readonly Dictionary<int, RectTransform> _pages = new();
    private readonly List<global::Kestrow.Features.Skins.Screen.Views.SkinTabButtonView> _tabs = new();
    private GameEntity? _listener;
    /// <summary>
    /// Kept in a field so that ReleaseListeners can unsubscribe the same delegate; non-null also
    /// means that Link has already subscribed.
    /// </summary>
    private Action<string, int>? _balanceHandler;

    public int Page => _page;

    /// <summary>The skins tab's place once the tab lit for it (a daily reward opens it over the level, of no tab).</summary>
    public MenuBarTab PlaceTab => _openedByTab ? MenuBarTab.Collection : MenuBarTab.None;

    private bool _openedByTab;

    /// <summary>
    /// Opened by its tab, it closes as another tab lights, as every tab's place does: it stayed open under the main
    /// menu (and over a challenge started from the next tab) with no tab lit for it.
    /// </summary>
    public void OnAnyMenuBarActive(GameEntity entity, int tab)
    {
        // When the collection tab lights, the screen counts as opened by it only if it is still
        // the view of its enabled linked entity. Any other tab is left to MenuBarOwnership, which
        // gets this place and its entity.
        if (tab == (int)MenuBarTab.Collection) _openedByTab = _linkedEntity is { isEnabled: true, hasView: true } e && ReferenceEquals(e.view.Value, this);
        else MenuBarOwnership.TabLit(this, _linkedEntity, tab);
    }

    public IReadOnlyList<global::Kestrow.Features.Skins.Screen.Views.SkinTabButtonView> Tabs => _tabs;

    public bool IsRolling => _unlockTween is { IsActive: true };

    public GumbalMachineView? GumballMachine { get; private set; }

    /// <summary>The cells of the displayed page, by skin id.</summary>
    public IReadOnlyDictionary<string, SkinSelectionBase> Cells => _page < _skinSelections.Length ? _skinSelections[_page] : new();

    /// <summary>
    /// A page that is not built yet answers None, since its flags are filled while its cells are
    /// made; so does a number past the end.
    /// </summary>
    public SkinPageButtons ButtonsOfPage(int page) => page < _skinButtonsOnPage.Length ? _skinButtonsOnPage[page] : SkinPageButtons.None;

    /// <summary>The gumball machine runs: its configuration is loaded and switched on.</summary>
    public static bool GumballEnabled(Contexts contexts) => contexts.config.hasGumballMachineConfig && contexts.config.gumballMachine.Enabled;

    /// <summary>
    /// Configured page 0 is the gumball page. While the machine is off it is skipped, so displayed
    /// page 0 is configured page 1; while it is on both numberings agree.
    /// </summary>
    private int Offset(Contexts contexts) => GumballEnabled(contexts) ? 0 : 1;

    /// <summary>The configured pages, the last (exit effects) only while exit effects are on.</summary>
    public static SkinPage[] GetActivePages(Contexts contexts)
    {
        var pages = contexts.config.hasSkinsConfig ? contexts.config.skinsConfig.value.SkinPages.ToArray() : [];
        // The length check comes first because cutting the last page off an empty array would
        // throw. With six configured pages and exit effects off, the first five remain.
        return contexts.game.isExitActive || pages.Length == 0 ? pages : pages[..^1];
    }

    /// <summary>The skin ids whose cells the displayed page <paramref name="page"/> holds, once it was built.</summary>
    public IReadOnlyCollection<string> SkinsOnPage(int page) => page >= 0 && page < _skinSelections.Length ? _skinSelections[page].Keys : [];

    public int DisplayedPageCount => _contexts is { } c ? Math.Max(0, GetActivePages(c).Length - Offset(c)) : 0;

    /// <summary>
    /// Null before linking and when the displayed number has no configured page, for instance with
    /// no skin configuration, so callers must cope with no record.
    /// </summary>
    private SkinPage? CurrentPageRecord => _contexts is { } c && GetActivePages(c) is var pages && _page + Offset(c) < pages.Length ? pages[_page + Offset(c)] : null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // The base must link first: the steps below reach _contexts and _linkedEntity through
        // other members.
        base.Link(contexts, entity);
        _page = 0;
        _openedByTab = contexts.game.hasMenuBarActive && contexts.game.menuBarActive.Tab == (int)MenuBarTab.Collection;
        // A pooled view keeps its listener and balance handler between openings (see OnDestroyed),
        // so each is created here only when missing; a relink would otherwise register twice.
        _listener ??= contexts.game.CreateListenerEntity(this);
        if (!_listener.hasAnySkinCostListener) _listener.AddAnySkinCostListener(this);
        if (!_listener.hasAnyMenuBarActiveListener) _listener.AddAnyMenuBarActiveListener(this);
        if (_balanceHandler is null && BackendService.Instance.GetWallet() is { } wallet)
        {
            _balanceHandler = (id, balance) =>
            {
                if (id == CurrencyService.GoldCurrencyId) ShowBalance();
            };
            wallet.OnBalanceChanged += _balanceHandler;
        }
        // The order matters: the old cells and pages go first, the new tabs and first page are
        // made next, and SetPage then styles and activates what exists.
        ResetState();
        RenderPages(contexts);
        SetPage(0, initial: true);
        if (CurrentPageRecord is { } record && contexts.game.GetEntityWithSkinCost(record.Type) is { } cost) OnAnySkinCost(cost, record.Type, cost.skinCost.Value);
        if (AdRewardText is not null && contexts.config.hasSkinConfig) AdRewardText.Text = "+" + contexts.config.skin.AdReward.ToString(CultureInfo.InvariantCulture);
        ShowBalance();
        if (entity.isGumballMachineSpinAutomatically)
        {
            // The request is cleared before the spin is scheduled, so linking this entity again
            // does not spin again on its own.
            entity.isGumballMachineSpinAutomatically = false;
            UiTweens.Manager.DelayedCall(0.8f, () =>
            {
                // In the 0.8 s wait the popup may have closed, been rebuilt or been linked to
                // another entity; the spin is then dropped.
                if (GumballMachine is not { IsDestroyed: false } machine || _linkedEntity != entity) return;
                machine.Spin();
                if (machine.HideOnSpin is { } hide)
                {
                    // Its running tweens are killed first, or a fade still under way could raise
                    // the alpha again after it is set to 0.
                    hide.KillTweens();
                    hide.Alpha = 0;
                }
            }, ignoreTimeScale: true);
        }
    }

    public void AddListeners()
    {
        UnlockRandomMoneyButton?.AddClickListener(_ => UnlockRandomSkin(SkinUnlockType.Money));
        // The roll starts from the video's reward callback, so nothing is unlocked when the button
        // is merely tapped. The coin button above starts it at once, since its payment is taken at
        // the end of the roll.
        UnlockRandomRewardedButton?.AddClickListener(b => b.ShowRewardedVideo(new AdCallParameters("skin", "skin_unlock_rewarded_random"),
            () => UnlockRandomSkin(SkinUnlockType.RewardedRandom), null));
        GetMoneyThroughAdsButton?.AddClickListener(b => b.ShowRewardedVideo(new AdCallParameters("skin", "skin_get_money"), GetMoneyThroughAds, null));
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        // The listeners were added as lambdas, which leaves no delegate to remove singly, so each
        // button is cleared of all its click listeners.
        UnlockRandomMoneyButton?.RemoveAllClickListeners();
        UnlockRandomRewardedButton?.RemoveAllClickListeners();
        GetMoneyThroughAdsButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public void OnAnySkinCost(GameEntity entity, string type, int value)
    {
        // Cost events arrive for every page type, but the label shows the displayed page's price,
        // so others are ignored here; SetPage writes the price again on a page turn.
        if (CurrentPageRecord?.Type == type && SkinCostText is not null) SkinCostText.Text = value.ToString(CultureInfo.InvariantCulture);
        CheckButtonState();
    }

    /// <summary>
    /// False when the page's type has no cost entity. Without a wallet the balance counts as 0.
    /// </summary>
    public bool HasEnoughMoney =>
        _contexts is { } contexts && CurrentPageRecord is { } record && contexts.game.GetEntityWithSkinCost(record.Type) is { } cost &&
        (BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0) >= cost.skinCost.Value;

    private void ResetState()
    {
        _unlockTween?.Kill();
        // Must come before the pages are destroyed: killing a page turn runs its Finish, which
        // still writes to both pages.
        _changePageSequence?.Kill();
        // Cells are unlinked while their objects still exist; destroying the page roots below
        // takes the objects away.
        foreach (var cells in _skinSelections)
            foreach (var cell in cells.Values) cell.Unlink();
        foreach (var tab in _tabs) tab.SceneObject.Destroy();
        _tabs.Clear();
        foreach (var page in _pages.Values) page.SceneObject.Destroy();
        _pages.Clear();
        _skinSelections = [];
        GumballMachine = null;
        _instaAdded = false;
    }

    private void RenderPages(Contexts contexts)
    {
        var watch = Stopwatch.StartNew();
        var pages = GetActivePages(contexts);
        // All three arrays are replaced together and take the configured length, which is enough
        // for either numbering.
        _skinSelections = pages.Select(_ => new Dictionary<string, SkinSelectionBase>()).ToArray();
        _skinButtonsOnPage = new SkinPageButtons[pages.Length];
        _showCurrencyOnPage = new bool[pages.Length];
        var o = Offset(contexts);
        for (var i = o; i < pages.Length; i++) InstantiateTab(pages, i, o);
        if (pages.Length == 0 || PageContainer is null) return;
        // Stored unlock types are one lower than the SkinUnlockType values, hence the minus 1 here
        // and the plus 1 in RenderGrid. If the machine is on but page 0 does not begin with its
        // type, page 0 is built below as an ordinary grid.
        if (GumballEnabled(contexts) && pages[0].Skins.SkinUnlock.FirstOrDefault(-1) == (int)SkinUnlockType.GumballMachine - 1)
        {
            var page = UiKit.Root("Gumball Page", PageContainer.Transform).RectTransform();
            GumballMachine = GumballMachineTemplates.Create(page.Transform, contexts);
            _pages[0] = page;
            // A paid spin costs coins: the balance stands beside the machine.
            _showCurrencyOnPage[0] = true;
        }
        else if (pages.Length > o)
        {
            // Just the first displayed page is built now, which keeps opening short; SetPage
            // builds the others.
            SetUpPage(pages, o, o);
        }
        Logger.Debug(string.Format(CultureInfo.InvariantCulture, "Took {0} ms to open skin screen", (long)watch.Elapsed.TotalMilliseconds));
    }

    private void InstantiateTab(SkinPage[] pages, int i, int o)
    {
        if (TabContainer is null) return;
        var count = pages.Length - o;
        // Tabs share the container's width with gaps of 12, up to 220 each. Five tabs in a width
        // of 1000 get (1000 - 48) / 5 = 190.4.
        var width = Math.Min(220f, (TabContainer.SizeDelta.X - 12 * (count - 1)) / Math.Max(1, count));
        var number = i - o;
        // Centres the row on the container's middle. With five tabs of 190.4, the first lies at (0
        // - 2) * 202.4 = -404.8 and the third at 0.
        var x = (number - (count - 1) / 2f) * (width + 12);
        var tab = UiKit.Button(TabContainer.Transform, "Tab " + i, new Vector2(0.5f, 0.5f), new Vector2(width, 100), new Vector2(x, 0), UiButtonStyle.Light, pages[i].LocalizedName);
        tab.AddClickListener(_ =>
        {
            // Tapping the lit tab does nothing. The captured number is the displayed one, which
            // SetPage expects, while the tab's name and text use the configured index.
            if (_page != number) SetPage(number, false);
        });
        var view = tab.SceneObject.AddComponent<global::Kestrow.Features.Skins.Screen.Views.SkinTabButtonView>();
        view.button = tab;
        _tabs.Add(view);
    }

    private void SetUpPage(SkinPage[] pages, int index, int o)
    {
        if (PageContainer is null || _contexts is not { } contexts) return;
        var root = UiKit.Root("Page " + index, PageContainer.Transform);
        // Any page but the first displayed one starts hidden, so a page built during a turn stays
        // unseen until SetPage has placed it beside the old one.
        root.SetActive(index == o);
        // A page longer than its view says so with a bar at its edge; the column keeps a lane for it on both sides
        // (the headings stay centred), so a long heading such as the puzzle collections' ends clear of the bar.
        var lane = 2 * UiScrollBar.Width;
        var layout = SkinCellTemplates.ScrollColumn(root, "Viewport", new RectPadding(lane, lane, 8, 24), 16);
        UiScrollBar.AddTo(root.GetComponent<ScrollRect>()!);
        var view = root.AddComponent<SkinScreenPageView>();
        view.Viewport = layout.Transform;
        view.VerticalLayoutGroup = layout;
        view.OnScroll += OnPageScroll;
        var pageScroll = root.AddComponent<PageScrollView>();
        pageScroll.Page = view;
        pageScroll.Scroll = root.GetComponent<ScrollRect>();
        // The index comes in as the configured number; from here on the page is known by its
        // displayed number.
        _pages[index - o] = root.RectTransform();
        RenderGrid(contexts, index - o, pages[index], view);
    }

    private void RenderGrid(Contexts contexts, int p, SkinPage page, SkinScreenPageView view)
    {
        if (view.Viewport is not { } viewport) return;
        var catalogue = contexts.config.skinsConfig.value.GetSkins();
        // Groups under one heading (the level and the progress skins) make one section, where the first of them stands:
        // two sections of one title read as the same list twice. The car-building heading stands alone while its event
        // runs and it has no skins yet.
        var sections = new List<(string Heading, List<string> Ids)>();
        void AddGroup(SkinUnlockType r, List<string> ids)
        {
            // An empty group gets no heading. Car building is let through while its event runs,
            // and AddSkin then makes no row for its empty list.
            if (ids.Count == 0 && !(r == SkinUnlockType.CarBuilding && CarBuildingService.IsActiveIn(contexts))) return;
            if (HeadingOf(r) is not { } heading) return;
            if (r == SkinUnlockType.Purchase) GivePurchasePrices(contexts, ids);
            // FindIndex gives -1 when the heading is new. Otherwise the ids join the section
            // already there, after its own, so one section can mix unlock types and AddSkin must
            // read the type from each skin.
            if (sections.FindIndex(s => s.Heading == heading) is var at and >= 0) sections[at].Ids.AddRange(ids);
            else sections.Add((heading, ids));
        }
        // The configured order of the groups is the order of the sections. Within a group the
        // skins go by DisplayOrder.
        foreach (var stored in page.Skins.SkinUnlock)
        {
            var r = (SkinUnlockType)(stored + 1);
            // Instagram skins are left out because AddInstagramCell places them among the level
            // skins instead of under a heading.
            var group = catalogue.Where(s => s.Type == page.Type && s.UnlockType == r && r != SkinUnlockType.Instagram)
                .OrderBy(s => s.DisplayOrder).Select(s => s.Id).ToList();
            AddGroup(r, OwnedOnly(contexts, r) ? group.Where(id => contexts.game.GetEntityWithSkinId(id)?.isSkinUnlocked == true).ToList() : group);
        }
        // A skin the player owns stays on its page when the page lists no group for the way it was won (a car from the chest game).
        var listed = page.Skins.SkinUnlock.Select(stored => (SkinUnlockType)(stored + 1)).ToHashSet();
        // These groups are added after the listed ones, ordered by the lowest DisplayOrder in
        // each, as GroupBy keeps the order of first appearance. One whose heading is already on
        // the page joins that section.
        foreach (var extra in catalogue.Where(s => s.Type == page.Type && s.UnlockType is not SkinUnlockType.Instagram and not SkinUnlockType.Disabled && !listed.Contains(s.UnlockType)
                         && contexts.game.GetEntityWithSkinId(s.Id)?.isSkinUnlocked == true)
                     .OrderBy(s => s.DisplayOrder).GroupBy(s => s.UnlockType))
        {
            AddGroup(extra.Key, extra.Select(s => s.Id).ToList());
        }
        foreach (var (heading, ids) in sections)
        {
            SkinCellTemplates.Heading(viewport, heading);
            AddSkin(contexts, p, page.Type, ids, viewport);
        }
        // Must follow the cells, since ButtonsOfPage(p) is filled by AddSkin. A page of exactly
        // five groups with bottom buttons uses the tighter spacing of 10.
        if (view.VerticalLayoutGroup is { } layout) layout.Spacing = page.Skins.SkinUnlock.Length == 5 && ButtonsOfPage(p) != SkinPageButtons.None ? 10 : 16;
    }

    /// <summary>
    /// Groups of features that are switched off show only the skins the player already owns; so do the groups of the
    /// battle passes when none of the passes that give them runs.
    /// </summary>
    private static bool OwnedOnly(Contexts contexts, SkinUnlockType r)
    {
        var config = contexts.config;
        // A feature whose configuration is missing counts as off. The two passes set to true show
        // owned skins alone whatever the configuration says.
        var off = r switch
        {
            SkinUnlockType.DailyQuests => !(config.hasDailyQuestsConfig && config.dailyQuestsConfig.value.DailyQuestsEnabled),
            SkinUnlockType.Puzzle => !(config.hasKestrowConfig && config.kestrow.PuzzleFeatureEnabled),
            SkinUnlockType.GiftBox => !(config.hasKestrowGiftBoxConfig && config.kestrowGiftBox.EnableGiftBoxes),
            SkinUnlockType.ScavengerHunt => !(config.hasScavengerHuntConfig && config.scavengerHuntConfig.value.EventEnabled),
            SkinUnlockType.ParkingPermit or SkinUnlockType.HalloweenPass => true,
            SkinUnlockType.XmasPass2022 => !contexts.game.isParkingPermitBattlePassAvailable,
            SkinUnlockType.Christmas => !(config.hasXMasEventConfig && config.xMasEventConfig.value.XMasEventEnabled),
            SkinUnlockType.ChestGame => !(config.hasKestrowConfig && config.kestrow.ChestGameMode != 0),
            SkinUnlockType.GumballMachine => !GumballEnabled(contexts),
            SkinUnlockType.WeeklyQuests => !(config.hasWeeklyQuestsConfig && config.weeklyQuestsConfig.value.Enabled),
            _ => false,
        };
        if (off) return true;
        var passes = PassesGiving(contexts, r).ToList();
        // The count is needed because All is true for an empty list: without it, a type that no
        // pass gives would be cut down to its owned skins.
        return passes.Count > 0 && passes.All(p => !p.isBattlePassActive);
    }

    /// <summary>The battle passes whose theme gives skins of <paramref name="r"/>.</summary>
    private static IEnumerable<BattlePassEntity> PassesGiving(Contexts contexts, SkinUnlockType r) =>
        contexts.battlePass.GetAllBattlePasses().Where(p => p.hasBattlePassConfig && p.battlePassConfig.Value.BattlePassThemeConfiguration?.SkinUnlockType == r);

    private static void GivePurchasePrices(Contexts contexts, List<string> ids)
    {
        foreach (var id in ids)
        {
            // A skin that already has a price is passed over, so building the page again does not
            // add a second one.
            if (contexts.game.GetEntityWithSkinId(id) is not { hasSkinPurchasePrice: false, hasSkinData: true } skin) continue;
            var data = skin.skinData.Value;
            if (IapService.HasInstance && IapService.Instance.IsInitialized)
            {
                // The skin names its catalogue product; the store knows it by its store id.
                if (data.IapProduct.Length > 0) skin.AddSkinPurchasePrice(IapService.Instance.GetProductPriceByName(data.IapProduct));
            }
            else
            {
                skin.AddSkinPurchasePrice("$" + data.Price.ToString(CultureInfo.InvariantCulture) + "$");
            }
        }
    }

    private void AddSkin(Contexts contexts, int p, string pageType, List<string> ids, Transform parent)
    {
        // Seven ids in three columns make rows of 3, 3 and 1.
        for (var start = 0; start < ids.Count; start += Columns)
        {
            var row = SkinCellTemplates.Row(parent, Columns);
            foreach (var (id, index) in ids.Skip(start).Take(Columns).Select((id, index) => (id, index)))
            {
                // An id without a usable entity is skipped but still uses up its place in the row,
                // so the following ids do not move up.
                if (contexts.game.GetEntityWithSkinId(id) is not { hasSkinUnlockType: true } skin) continue;
                var unlockType = skin.skinUnlockType.Value;
                // The index is the place within the row, so the Instagram cell goes in front of
                // the first row that begins with a level skin, in addition to the skins taken for
                // that row.
                if (unlockType == SkinUnlockType.Level && index == 0 && !_instaAdded)
                    AddInstagramCell(contexts, p, pageType, row);
                var cell = SkinCellTemplates.Create(row, unlockType, CellTemplate(contexts, unlockType));
                cell.Link(contexts, skin);
                _skinSelections[p][id] = cell;
                // Called for each cell made, so a page's bottom buttons depend on cells that
                // really exist. Repeats do no harm, as the flags are only ever switched on.
                SetPageInfo(p, unlockType);
            }
        }
    }

    /// <summary>The cell template the skin configuration names for <paramref name="type"/>, if any.</summary>
    private static string? CellTemplate(Contexts contexts, SkinUnlockType type)
    {
        if (!contexts.config.hasSkinConfig) return null;
        var templates = contexts.config.skin.SelectionTemplates ?? [];
        // The first entry for the type wins if the configuration lists it twice. Null is handed on
        // to SkinCellTemplates.Create.
        for (var i = 0; i < templates.Length; i++)
            if (templates[i].Type == type) return templates[i].Template;
        return null;
    }

    /// <summary>The Instagram skin's cell, first in the level group of the page of its own kind (a trail among the trails).</summary>
    private void AddInstagramCell(Contexts contexts, int p, string pageType, Transform row)
    {
        var insta = contexts.config.skinsConfig.value.GetSkins().FirstOrDefault(s => s.UnlockType == SkinUnlockType.Instagram && s.Type == pageType);
        // With no Instagram skin of this page's type the flag stays unset, so a page built later
        // can still place its own.
        if (insta is null || contexts.game.GetEntityWithSkinId(insta.Id) is not { } skin) return;
        var cell = SkinCellTemplates.Create(row, SkinUnlockType.Instagram, CellTemplate(contexts, SkinUnlockType.Instagram));
        cell.Link(contexts, skin);
        _skinSelections[p][insta.Id] = cell;
        _instaAdded = true;
    }

    private void SetPageInfo(int p, SkinUnlockType t)
    {
        switch (t)
        {
            case SkinUnlockType.RewardedRandom:
                _skinButtonsOnPage[p] |= SkinPageButtons.UnlockRandomRewarded;
                break;
            case SkinUnlockType.Buy:
                _showCurrencyOnPage[p] = true;
                break;
            case SkinUnlockType.Money:
                _skinButtonsOnPage[p] |= SkinPageButtons.RewardedMoney | SkinPageButtons.UnlockRandomMoney;
                _showCurrencyOnPage[p] = true;
                break;
        }
    }

    /// <summary>The heading of a group; none (logged) for an unlock type that has none, whose group is then left out.</summary>
    private string? HeadingOf(SkinUnlockType r)
    {
        var texts = _contexts?.app.Texts();
        // Falls back to the key itself, so a missing text still gives a heading and null is left
        // to mean that the type has none.
        string? Localised(string key) => texts?[key] ?? key;
        // Level and Progress share one text, and that equality is what makes AddGroup merge them.
        // In the last arm the first pass found names the heading, whether it is active or not.
        var text = r switch
        {
            SkinUnlockType.Money => Localised("SkinsScreen.Title.Money"),
            SkinUnlockType.Level or SkinUnlockType.Progress => Localised("SkinsScreen.Title.LevelProgress"),
            SkinUnlockType.Buy => Localised("SkinsScreen.Title.Buy"),
            SkinUnlockType.Chest => Localised("SkinsScreen.Title.Chest"),
            SkinUnlockType.Rewarded => Localised("SkinsScreen.Title.Rewarded"),
            SkinUnlockType.Time => Localised("SkinsScreen.Title.Time"),
            SkinUnlockType.Challenge => "Unlock by completing challenge levels",
            SkinUnlockType.ParkingPermit => "Get from Parking Permit",
            SkinUnlockType.Purchase => "Unique trails",
            SkinUnlockType.ScavengerHunt => "Get from Scavenger Hunt event",
            SkinUnlockType.Goal => Localised("SkinsScreen.Title.Goal"),
            SkinUnlockType.Puzzle => "Get from Puzzle Collections",
            SkinUnlockType.CarBuilding => "Get from Car Building",
            SkinUnlockType.DailyQuests => "Get from Daily Tasks",
            SkinUnlockType.GiftBox => "Get from Gift Boxes",
            SkinUnlockType.Christmas => "Get from Xmas Quests",
            SkinUnlockType.ExitEffect => "Look out for them!",
            SkinUnlockType.ChestGame => Localised("SkinsScreen.Title.ChestGame"),
            SkinUnlockType.GumballMachine => Localised("SkinsScreen.Title.GumballMachine"),
            SkinUnlockType.HalloweenPass => Localised("SkinsScreen.Title.HalloweenPass"),
            SkinUnlockType.WeeklyQuests => Localised("SkinsScreen.Title.WeeklyTasks"),
            SkinUnlockType.XmasPass2022 => Localised("SkinsScreen.Title.XmasPass"),
            // Another type is a battle pass's: its theme names the heading.
            _ => _contexts is { } contexts && PassesGiving(contexts, r).FirstOrDefault() is { } pass
                ? Localised(pass.battlePassConfig.Value.BattlePassThemeConfiguration.SkinPageHeaderKey)
                : null,
        };
        if (text is null) Logger.Error($"The skin screen has no heading for the unlock type {r}; its group is left out.");
        return text;
    }

    /// <summary>Shows displayed page <paramref name="page"/>; a page is built the first time it is shown.</summary>
    public void SetPage(int page, bool initial)
    {
        if (_contexts is not { } contexts) return;
        var pages = GetActivePages(contexts);
        var o = Offset(contexts);
        var count = Math.Max(1, pages.Length - o);
        if (page == 0 && GumballEnabled(contexts)) Tracking.Instance?.TrackScreen(LevelService.GameName, "minigame_gumball");
        // Completes a turn still in progress, which hides its old page and resets the anchors. It
        // must happen before the bottom bar is set below, because the earlier turn's Finish sets
        // it too.
        _changePageSequence?.Kill(complete: true);
        var old = _page;
        // With no pages, count is still 1, so the range is 0 to 0 and Clamp does not get an upper
        // bound below its lower one. With four pages, a request for 7 shows page 3.
        _page = Math.Clamp(page, 0, count - 1);
        // Has to precede the reads of ButtonsOfPage and _showCurrencyOnPage below, as building the
        // page is what fills them.
        if (!_pages.ContainsKey(_page) && _page + o < pages.Length) SetUpPage(pages, _page + o, o);
        var show = ButtonsOfPage(_page) != SkinPageButtons.None && !GumballEnabled(contexts);
        // During a turn the bar also stays up if the page being left has buttons; ShowBottom(show)
        // gives it its final state when the turn ends.
        BottomContainer?.SceneObject.SetActive(ButtonsOfPage(old) != SkinPageButtons.None || show);
        for (var i = 0; i < _tabs.Count; i++)
        {
            if (_tabs[i].button is not { } tab) continue;
            tab.Style = i == _page ? UiButtonStyle.Button : UiButtonStyle.Light;
            tab.Refresh();
        }
        if (CurrentPageRecord is { } record)
        {
            if (contexts.game.GetEntityWithSkinCost(record.Type) is { } cost && SkinCostText is not null) SkinCostText.Text = cost.skinCost.Value.ToString(CultureInfo.InvariantCulture);
            if (Title is not null) Title.LocalizeTextKey = record.LocalizedName;
        }
        CheckButtonState();
        var buttons = ButtonsOfPage(_page);
        GetMoneyThroughAdsButton?.SceneObject.SetActive(buttons.HasFlag(SkinPageButtons.RewardedMoney));
        UnlockRandomMoneyButton?.SceneObject.SetActive(buttons.HasFlag(SkinPageButtons.UnlockRandomMoney));
        UnlockRandomRewardedButton?.SceneObject.SetActive(buttons.HasFlag(SkinPageButtons.UnlockRandomRewarded));
        var currency = _page < _showCurrencyOnPage.Length && _showCurrencyOnPage[_page];
        // No slide at opening, when the page does not change, or when either page was not built,
        // for example without a container. Visibility, balance and bar are then set at once.
        if (initial || old == _page || !_pages.TryGetValue(old, out var oldPage) || !_pages.TryGetValue(_page, out var newPage))
        {
            foreach (var (index, rect) in _pages) rect.SceneObject.SetActive(index == _page);
            if (MoneyPool is not null) MoneyPool.Alpha = currency ? 1 : 0;
            ShowBottom(show);
            return;
        }
        // The slide moves anchors by one page width. Going forward (s = 1) the old page goes from
        // 0..1 to -1..0 and the new one from 1..2 to 0..1; going back, both signs turn round.
        var s = old < _page ? 1f : -1f;
        var theme = this.Element().Theme;
        var duration = theme?.ScreenAnimationDuration ?? 0.35f;
        var ease = theme?.ScreenAnimationEase ?? Ease.OutCubic;
        var sequence = UiTweens.Sequence();
        oldPage.AnchorMin = Vector2.Zero;
        oldPage.AnchorMax = Vector2.One;
        sequence.Join(oldPage.DOAnchorMin(new Vector2(-s, 0), duration).SetEase(ease));
        sequence.Join(oldPage.DOAnchorMax(new Vector2(1 - s, 1), duration).SetEase(ease));
        newPage.SceneObject.SetActive(true);
        newPage.AnchorMin = new Vector2(s, 0);
        newPage.AnchorMax = new Vector2(s + 1, 1);
        sequence.Join(newPage.DOAnchorMin(Vector2.Zero, duration).SetEase(ease));
        sequence.Join(newPage.DOAnchorMax(Vector2.One, duration).SetEase(ease));
        MoneyPool?.DOFade(currency ? 1 : 0, duration);
        // Hooked to both completion and kill, so it may run more than once for a turn; it
        // therefore just writes end values.
        void Finish()
        {
            oldPage.SceneObject.SetActive(false);
            newPage.AnchorMin = Vector2.Zero;
            newPage.AnchorMax = Vector2.One;
            ShowBottom(show);
        }
        sequence.OnComplete(Finish).OnKill(Finish);
        _changePageSequence = sequence;
    }

    /// <summary>The bottom buttons shown or hidden; without them the pages reach down to the panel's lower edge.</summary>
    private void ShowBottom(bool show)
    {
        BottomContainer?.SceneObject.SetActive(show);
        // The page area changes height together with the bar, so both must be switched through
        // this method.
        if (PageContainer is { } pages) pages.SizeDelta = pages.SizeDelta with { Y = show ? SkinCellTemplates.PagesHeight : SkinCellTemplates.PagesHeightWithoutButtons };
    }

    private void OnPageScroll(bool forward)
    {
        var candidate = _page + (forward ? 1 : -1);
        // A drag beyond the first or last page is dropped here, since SetPage would clamp it and
        // refresh the same page for nothing.
        if (candidate >= 0 && candidate < DisplayedPageCount) SetPage(candidate, false);
    }

    public void CheckButtonState()
    {
        if (CurrentPageRecord is not { } record || _contexts is not { } contexts) return;
        // Looks at the catalogue's skins of the page's type rather than the cells. The coin button
        // needs a locked coin skin and enough gold; the video button needs a locked skin alone.
        var ids = contexts.config.skinsConfig.value.GetSkins().Where(s => s.Type == record.Type).Select(s => s.Id).ToList();
        if (UnlockRandomMoneyButton is not null) UnlockRandomMoneyButton.UiElement.IsEnabled = SkinService.GetLockedSkins(ids, SkinUnlockType.Money).Length > 0 && HasEnoughMoney;
        if (UnlockRandomRewardedButton is not null) UnlockRandomRewardedButton.UiElement.IsEnabled = SkinService.GetLockedSkins(ids, SkinUnlockType.RewardedRandom).Length > 0;
    }

    /// <summary>
    /// Grants the locked skin of <paramref name="t"/> with the lowest unlock order among the page's cells after a
    /// roll over the candidates. A coin unlock is paid before the grant; a refused payment grants nothing.
    /// </summary>
    public void UnlockRandomSkin(SkinUnlockType t)
    {
        if (_contexts is not { } contexts) return;
        // Holds the cells of the page the roll began on, so the callbacks below keep to them even
        // if the displayed page changes.
        var cells = Cells;
        var candidates = SkinService.GetLockedSkins(cells.Keys, t);
        if (candidates.Length == 0)
        {
            CheckButtonState();
            return;
        }
        // The winner is settled before the roll. The shuffle below affects just the order in which
        // borders light on the way to it.
        var winner = candidates[0].Id;
        if (Input is not null) Input.Interactable = false;
        var roll = candidates.Select(c => c.Id).ToArray();
        // Swaps each place from the last down to the second with a random one at or before it.
        // With one candidate the loop does not run.
        for (var i = roll.Length - 1; i > 0; i--)
        {
            var j = RandomService.Game.Int(i + 1);
            (roll[i], roll[j]) = (roll[j], roll[i]);
        }
        var value = 0f;
        var page = _page;
        // Runs from 0 to 10.9, so the whole part ends at 10 and the winner stays lit for the last
        // stretch; an end of 11 would step past it. A single candidate needs no show and gets a
        // duration of 0.
        var tween = UiTweens.Manager.To(() => value, v => value = v, RollLength + 0.9f, candidates.Length < 2 ? 0 : 3f);
        tween.OnUpdate(() =>
        {
            var k = (int)value;
            // Cleared before the next border is lit, because both can be the same cell, as with a
            // single candidate. With four candidates, steps 0 to 9 light places 0, 1, 2, 3, 0 and
            // so on, and step 10 lights the winner.
            if (k > 0 && cells.TryGetValue(roll[(k - 1) % roll.Length], out var previous)) previous.UnlockBorderActive = false;
            var shown = k == RollLength ? winner : roll[k % roll.Length];
            if (cells.TryGetValue(shown, out var cell)) cell.UnlockBorderActive = true;
        });
        tween.OnComplete(() =>
        {
            if (Input is not null) Input.Interactable = true;
            if (page != _page && _skinSelections.Length <= page) return;
            // Payment is tried for coin unlocks alone, and not until the roll has ended. When it
            // is refused the grant is skipped, but the cells and buttons below are still
            // refreshed.
            var paid = t != SkinUnlockType.Money || Pay(contexts, candidates[0].Type);
            if (paid && contexts.game.GetEntityWithSkinId(winner) is { } skin)
            {
                skin.isSkinUnlocked = true;
                if (cells.TryGetValue(winner, out var cell)) cell.ApplySkin();
            }
            foreach (var c in cells.Values) c.UpdateSkinState();
            CheckButtonState();
        });
        // Gives input back when the roll is cut short, since the completion callback does not run
        // then.
        tween.OnKill(() =>
        {
            if (Input is not null) Input.Interactable = true;
        });
        _unlockTween = tween;
    }

    /// <summary>
    /// Taking the coins is the last condition, so a missing price or wallet returns false with
    /// nothing taken.
    /// </summary>
    private static bool Pay(Contexts contexts, string type) =>
        contexts.game.GetEntityWithSkinCost(type) is { } cost && BackendService.Instance.GetWallet() is { } wallet &&
        wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, cost.skinCost.Value);

    public void GetMoneyThroughAds()
    {
        if (_contexts is not { } contexts || !contexts.config.hasSkinConfig) return;
        var reward = contexts.config.skin.AdReward;
        // The coins start from the middle of the video button, or from the zero point when there
        // is no button.
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, GetMoneyThroughAdsButton?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero, reward);
        CheckButtonState();
        Tracking.Instance?.TrackCurrencyReceived("rewarded_ad", reward, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? reward, "",
            CurrencyTrackingExtension.SoftCurrency);
    }

    private void ShowBalance()
    {
        if (Balance is not null) Balance.Text = (BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void Close()
    {
        // Marks the entity and leaves the teardown to OnDestroyed(entity); the check makes a
        // second tap do nothing.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Closed from its tab (by its close, by Escape or any other way), the bar goes back to the level with no tab
        // selected, as the tab screens do: the home tab it selected before showed over the level with no main menu.
        if (_contexts is { } contexts && contexts.game.hasMenuBarActive && contexts.game.menuBarActive.Tab == (int)MenuBarTab.Collection)
            contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        _openedByTab = false;
        _unlockTween?.Kill();
        (_contexts ?? Contexts.sharedInstance).game.CreateEntity().isSkinChangedTrackRequest = true;
        base.OnDestroyed(entity);
        // A pooled view will be linked again, so it keeps its listener entity and wallet
        // subscription, which Link then reuses.
        if (!entity.isPooled) ReleaseListeners();
    }

    /// <summary>
    /// Covers the end of the component itself, including a pooled view that kept its listeners.
    /// </summary>
    protected override void OnDestroyed() => ReleaseListeners();

    private void ReleaseListeners()
    {
        // Both fields are emptied here, which makes a second call harmless and lets a later Link
        // register afresh.
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        if (_balanceHandler is not null && BackendService.Instance.GetWallet() is { } wallet) wallet.OnBalanceChanged -= _balanceHandler;
        _balanceHandler = null;
    }
}

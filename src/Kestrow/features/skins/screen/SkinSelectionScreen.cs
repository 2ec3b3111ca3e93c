/*
 * Builds the skins popup and runs it on state held in game entities. SkinScreenTemplates.Create
 * makes the scene objects and hands the view its buttons and cells. Link hooks up game events and
 * calls ShowPage, which picks the skins for the page into _shown; Refresh then pairs _shown with
 * the cells by index and writes each cell's Skin, which Tap reads back. Tap selects, buys, or
 * passes on to the follow and video flows, and those two are static and finish through
 * SkinService. Selection and cost events lead back to Refresh, so cells are redrawn from the
 * entities and hold no state but their skin.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>
/// The skins tab of the menu bar: one page per skin type of the catalogue's page list, each a grid of its skins.
/// Tapping an owned skin selects it; tapping a coin skin the player can pay for buys it at its type's price and
/// selects it; every other locked skin tells how it is won. Seeing a page marks its owned skins seen.
/// </summary>
public sealed class SkinSelectionScreenView : ModalUiPopup, IModalDelegate, IAnySkinSelectedListener, IAnySkinCostListener
{
    public const string TemplateName = "NewSkinScreen";
    /// <summary>
    /// Create centres the grid with (col - 1), which fits three columns; another count needs that
    /// offset changed as well.
    /// </summary>
    public const int Columns = 3;

    public UiLabel? Title;
    public UiButton[] PageButtons = [];
    public SkinCell[] Cells = [];
    public UiLabel? Balance;
    public UiButtonBase? CloseButton;

    /// <summary>
    /// Index into the configured page list. It outlives a relink, so a pooled popup opens again on
    /// the page it last showed.
    /// </summary>
    private int _page;
    /// <summary>
    /// Skins of the current page in cell order, never more than there are cells. ShowPage replaces
    /// it; Refresh only reads it.
    /// </summary>
    private SkinData[] _shown = [];
    /// <summary>
    /// Entity that carries this view's event subscriptions, made on the first Link and kept while
    /// the popup sits in the pool.
    /// </summary>
    private GameEntity? _listener;

    public int Page => _page;

    public IReadOnlyList<SkinData> Shown => _shown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // A relinked popup reuses its listener entity, and the two checks below keep it from
        // adding a listener component that is already there.
        _listener ??= contexts.game.CreateListenerEntity(this);
        if (!_listener.hasAnySkinSelectedListener) _listener.AddAnySkinSelectedListener(this);
        if (!_listener.hasAnySkinCostListener) _listener.AddAnySkinCostListener(this);
        // The page list may be shorter than at the last link, so the kept page is clamped. The
        // inner Max matters for an empty list: its upper bound would be -1, and Math.Clamp throws
        // when the maximum lies below the minimum.
        ShowPage(Math.Clamp(_page, 0, Math.Max(0, Pages(contexts).Length - 1)));
    }

    public void AddListeners()
    {
        for (var i = 0; i < PageButtons.Length; i++)
        {
            // A for loop shares one variable among its closures, so without this copy each button
            // would ask for the page numbered PageButtons.Length.
            var page = i;
            PageButtons[i].AddClickListener(_ => ShowPage(page));
        }
        foreach (var cell in Cells)
        {
            var current = cell;
            cell.Button?.AddClickListener(_ => Tap(current));
        }
        CloseButton?.AddClickListener(_ => Close());
    }

    /// <summary>
    /// Clears the click handlers of the same buttons that AddListeners fills, whoever added them.
    /// </summary>
    public void RemoveListeners()
    {
        foreach (var button in PageButtons) button.RemoveAllClickListeners();
        foreach (var cell in Cells) cell.Button?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method) => Refresh();

    public void OnAnySkinCost(GameEntity entity, string type, int value) => Refresh();

    /// <summary>Shows page <paramref name="page"/> of the catalogue's page list, and marks its owned skins seen.</summary>
    public void ShowPage(int page)
    {
        if (_contexts is not { } contexts) return;
        var pages = Pages(contexts);
        // With no pages configured the title, buttons and cells stay as they are.
        if (pages.Length == 0) return;
        _page = Math.Clamp(page, 0, pages.Length - 1);
        var shown = pages[_page];
        var unlockTypes = shown.Skins.UnlockTypes.ToList();
        // Disabled skins drop out even when owned. Of the rest, an owned skin stays on its type's
        // page whatever its unlock type, while a locked one needs its unlock type listed by the
        // page. Sorting comes before Take, so with nine cells the nine lowest display orders are
        // kept.
        _shown = contexts.game.GetGroup(GameMatcher.SkinData).GetEntities()
            .Where(e => e.hasSkinType && e.skinType.Value == shown.Type && e.hasSkinUnlockType && e.skinUnlockType.Value != SkinUnlockType.Disabled)
            .Where(e => e.isSkinUnlocked || unlockTypes.Contains(e.skinUnlockType.Value))
            .Select(e => e.skinData.Value)
            .OrderBy(d => d.DisplayOrder)
            .Take(Cells.Length)
            .ToArray();
        // Runs over the skins that got a cell, so an owned skin cut off by Take keeps its unseen
        // mark.
        foreach (var data in _shown)
            if (contexts.game.GetEntityWithSkinId(data.Id) is { isSkinUnlocked: true, isSkinSeen: false } skin) skin.isSkinSeen = true;
        if (Title is not null) Title.LocalizeTextKey = shown.LocalizedName;
        for (var i = 0; i < PageButtons.Length; i++)
        {
            // Buttons beyond the page list are hidden; a page beyond the last button gets none.
            PageButtons[i].SceneObject.SetActive(i < pages.Length);
            if (i >= pages.Length) continue;
            PageButtons[i].LocalizeTextKey = pages[i].LocalizedName;
            PageButtons[i].Style = i == _page ? UiButtonStyle.Button : UiButtonStyle.Light;
            PageButtons[i].Refresh();
        }
        // Must come after _shown is replaced, since the cells are filled from it.
        Refresh();
    }

    /// <summary>What tapping <paramref name="cell"/> does: select an owned skin, buy an affordable coin skin, else nothing.</summary>
    public void Tap(SkinCell cell)
    {
        // A cell without a skin ends here, as does a tap while the view has no contexts.
        if (_contexts is not { } contexts || cell.Skin is not { } data || contexts.game.GetEntityWithSkinId(data.Id) is not { } skin) return;
        if (skin.isSkinUnlocked)
        {
            skin.isSkinSeen = true;
            SkinService.SelectSkin(contexts.game, data.Type, data.Id, SkinSelectionMethod.Manual);
            return;
        }
        // A progress skin that is not yet claimable matches no case and is stopped by the Money
        // check below.
        switch (skin.skinUnlockType.Value)
        {
            case SkinUnlockType.Instagram:
                FollowForSkin(contexts, skin);
                return;
            case SkinUnlockType.Progress when skin.isSkinUnlockable:
                ClaimProgressSkin(contexts, skin);
                return;
        }
        if (skin.skinUnlockType.Value != SkinUnlockType.Money || Price(contexts, data) is not { } price) return;
        // Taking the coins is the last condition, so nothing is charged unless the skin is a coin
        // skin with a price, and nothing is unlocked unless the wallet paid.
        if (BackendService.Instance.GetWallet() is not { } wallet || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, price)) return;
        skin.isSkinUnlocked = true;
        skin.isSkinSeen = true;
        SkinService.SelectSkin(contexts.game, data.Type, data.Id, nameof(SkinUnlockType.Money));
        // Redraws at once, so the new balance and the opened lock show without waiting for a
        // selection event.
        Refresh();
    }

    /// <summary>
    /// The follow cell: opens the game's social page (a web address only, through the engine's link opener) and grants
    /// the skin half a second of real time later, whatever the game's time scale.
    /// </summary>
    public static void FollowForSkin(Contexts contexts, GameEntity skin)
    {
        Tracking.Instance?.TrackInstagramSkinButton();
        LinkOpener.Open(contexts.app.Texts()["Links.Instagram"]);
        // The callback uses the entity and contexts, not the view, so closing the popup does not
        // stop the grant. The skin's entity may be gone by then, hence the isEnabled check.
        UiTweens.Manager.DelayedCall(0.5f, () =>
        {
            if (skin.isEnabled) SkinService.GrantAndSelect(contexts.game, skin.skinId.Value, SkinSelectionMethod.Manual);
        }, ignoreTimeScale: true);
    }

    /// <summary>A progress skin let go at its full bar, claimed for a rewarded video; a video that does not pay out changes nothing.</summary>
    public static void ClaimProgressSkin(Contexts contexts, GameEntity skin)
    {
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("skin", "unlock_progress_skin"), earned =>
        {
            // Returning before any write leaves the skin claimable after an unpaid video, and
            // leaves alone an entity disabled while the video ran.
            if (!earned || !skin.isEnabled) return;
            skin.isSkinUnlockable = false;
            if (contexts.game.hasSkinProgressCurrentSkin && contexts.game.skinProgressCurrentSkin.Value.Length > 0) contexts.game.ReplaceSkinProgressCurrentSkin("");
            SkinService.GrantAndSelect(contexts.game, skin.skinId.Value, SkinSelectionMethod.Manual);
        }, null);
    }

    /// <summary>
    /// An empty array stands for a missing configuration, so callers need only check the length.
    /// </summary>
    private static SkinPage[] Pages(Contexts contexts) => contexts.config.hasSkinsConfig ? contexts.config.skinsConfig.value.SkinPages : [];

    /// <summary>
    /// Cost entities are looked up by skin type, so coin skins of one type share a price. Null
    /// means no price is set: Tap then refuses the purchase and the status line stays blank.
    /// </summary>
    private static int? Price(Contexts contexts, SkinData data) => contexts.game.GetEntityWithSkinCost(data.Type)?.skinCost.Value;

    private void Refresh()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        // Without a wallet the balance reads as 0.
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        if (Balance is not null) Balance.Text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < Cells.Length; i++)
        {
            var cell = Cells[i];
            var data = i < _shown.Length ? _shown[i] : null;
            // Surplus cells get null here, which hides them and makes Tap ignore them.
            cell.Skin = data;
            cell.SceneObject?.SetActive(data is not null);
            if (data is null || contexts.game.GetEntityWithSkinId(data.Id) is not { } skin) continue;
            // Selection is kept per skin type, so each type can have its own selected skin.
            var selected = SkinService.Selected(contexts.game, data.Type) == data.Id;
            if (cell.Name is not null) cell.Name.Text = texts[data.LocalizedName];
            if (cell.Swatch is not null)
            {
                // A locked skin keeps its colour but is drawn at 35 percent opacity.
                cell.Swatch.Color = skin.isSkinUnlocked ? SkinSwatch.ColorOf(data) : SkinSwatch.ColorOf(data).WithAlpha(0.35f);
                cell.Swatch.Sprite = new Sprite(data.Id) { Icon = SkinSwatch.IconOf(data) };
            }
            if (cell.Lock is not null) cell.Lock.SceneObject.SetActive(!skin.isSkinUnlocked);
            if (cell.Frame is not null) cell.Frame.Color = selected ? UiPalette.Accent : UiPalette.PaleSky;
            if (cell.Status is not null) cell.Status.Text = StatusOf(contexts, texts, skin, data, selected, balance);
        }
    }

    /// <summary>
    /// Selected wins over owned, and the switch sees locked skins only. The level count is capped
    /// at the skin's unlock order: with an order of 10, 7 completed levels give 7 and 10, while 14
    /// give 10 and 10.
    /// </summary>
    private static string StatusOf(Contexts contexts, Localization texts, GameEntity skin, SkinData data, bool selected, int balance)
    {
        if (selected) return texts["SkinScreen.Selected"];
        if (skin.isSkinUnlocked) return "";
        return skin.skinUnlockType.Value switch
        {
            SkinUnlockType.Money => Price(contexts, data) is { } price ? price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
            SkinUnlockType.Level => texts.SkinSelectorSkinButtonLevelLock(Math.Min(LevelService.CompletedLevels, data.UnlockOrder).ToString(), data.UnlockOrder.ToString()),
            SkinUnlockType.Progress => skin.isSkinUnlockable ? texts.SkinProgressUnlockLabel : texts["SkinScreen.Locked.Progress"],
            SkinUnlockType.Instagram => texts["SkinSelector.SkinButton.InstagramLock"],
            SkinUnlockType.Chest => texts["SkinScreen.Locked.Chest"],
            _ => texts["SkinScreen.Locked.Special"],
        };
    }

    private void Close()
    {
        // Goes back to the Home tab only if Collection is still the active one, so a tab chosen
        // meanwhile is not overridden.
        if (_contexts is { } contexts && contexts.game.hasMenuBarActive && contexts.game.menuBarActive.Tab == (int)MenuBarTab.Collection)
            contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Home);
        // The entity is flagged rather than destroyed here, and the pattern skips one already
        // flagged, so a second click does nothing more.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // A pooled popup will be linked again and keeps its listener entity; otherwise the entity
        // is released here.
        if (!entity.isPooled)
        {
            _listener?.DestroyListenerEntity(this);
            _listener = null;
        }
    }

    protected override void OnDestroyed()
    {
        // Releases the listener entity regardless of pooling. Both teardown paths null the field,
        // so whichever runs second finds nothing to release.
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}

/// <summary>One cell of the skin grid: its skin, the button, the swatch and lock, the name and the status line.</summary>
public sealed class SkinCell
{
    public SceneObject? SceneObject;
    public UiButton? Button;
    public UiImage? Frame;
    public UiImage? Swatch;
    public UiImage? Lock;
    public UiLabel? Name;
    public UiLabel? Status;
    /// <summary>
    /// Written by Refresh and read by Tap; null while the cell is unused.
    /// </summary>
    public SkinData? Skin;
}

/// <summary>How a skin shows in the grid: the icon of its type, in a colour of the skin.</summary>
public static class SkinSwatch
{
    public static string IconOf(SkinData data) => data.Type switch
    {
        SkinType.Car => GameIcons.Car,
        SkinType.Environment => GameIcons.Palm,
        SkinType.Trail => GameIcons.Star,
        _ => GameIcons.ArrowRight,
    };

    /// <summary>
    /// An environment skin shows its own ground colour; others take a palette entry by their id.
    /// The id "A" hashes to 17 * 31 + 65 = 592, and 592 % 8 = 0 picks the first colour. The uint
    /// cast keeps the index in range when the hash has wrapped to a negative number.
    /// </summary>
    public static Color ColorOf(SkinData data) => data switch
    {
        EnvironmentSkinData env => env.GroundMaterial,
        _ => Palette[(int)((uint)StableHash(data.Id) % (uint)Palette.Length)],
    };

    /// <summary>
    /// Reordering the entries or changing their number gives existing skins other colours.
    /// </summary>
    private static readonly Color[] Palette =
    [
        Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"),
        Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA"), Color.FromHex("#00ACC1"), Color.FromHex("#6D4C41"),
    ];

    /// <summary>
    /// string.GetHashCode can differ from one run to the next in .NET; this sum depends on the
    /// characters alone, so a skin keeps its colour. Overflow on long ids wraps around on purpose.
    /// </summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }
}

/// <summary>The template of the skin screen.</summary>
public static class SkinScreenTemplates
{
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, Create, SkinSelectionScreenView.TemplateName);

    /// <summary>
    /// The counts made here bound the screen: four page buttons, and nine cells, which is also the
    /// most skins ShowPage takes.
    /// </summary>
    private static SceneObject Create()
    {
        const float width = 960;
        var (root, panel, popup) = UiKit.Popup(SkinSelectionScreenView.TemplateName, new Vector2(width, 1560));
        var view = root.AddComponent<SkinSelectionScreenView>();
        UiKit.PopupHeader(panel.Transform, width, UiPalette.CheerBand);
        view.Title = UiKit.PopupTitle(panel.Transform, 60, 130, "SkinSelector.TitleLabel.Tab1");
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Coin", top, new Vector2(64, 64), new Vector2(-70, -250), UiPalette.Gold, icon: GameIcons.Coin);
        view.Balance = UiKit.Label(panel.Transform, "Balance", top, new Vector2(160, 70), new Vector2(40, -250), UiLabelStyle.PopupTitle, null, "0");

        var pages = new List<UiButton>();
        // The offset of 1.5 centres four buttons at x -333, -111, 111 and 333; at 210 wide they
        // stand 12 apart.
        for (var i = 0; i < 4; i++)
            pages.Add(UiKit.Button(panel.Transform, "Page" + i, top, new Vector2(210, 110), new Vector2((i - 1.5f) * 222, -360), UiButtonStyle.Light, null));
        view.PageButtons = pages.ToArray();

        var cells = new List<SkinCell>();
        for (var i = 0; i < 9; i++)
        {
            // Cells fill row by row: cell 5 is column 2, row 1, placed at x 290, y -890.
            var (col, row) = (i % SkinSelectionScreenView.Columns, i / SkinSelectionScreenView.Columns);
            var position = new Vector2((col - 1) * 290, -570 - row * 320);
            var cell = new SkinCell();
            var button = UiKit.Button(panel.Transform, "Cell" + i, top, new Vector2(270, 300), position, UiButtonStyle.Subtle, null);
            // The button's own label is hidden because the cell has separate Name and Status
            // labels.
            if (button.Label is { } label) label.SceneObject.SetActive(false);
            cell.SceneObject = button.SceneObject;
            cell.Button = button;
            var centre = new Vector2(0.5f, 0.5f);
            cell.Frame = UiKit.Image(button.Transform, "Frame", centre, new Vector2(250, 170), new Vector2(0, 52), UiPalette.PaleSky, 30);
            // The car icon and white are placeholders until Refresh sets the sprite and colour of
            // the cell's skin.
            cell.Swatch = UiKit.Image(button.Transform, "Swatch", centre, new Vector2(130, 130), new Vector2(0, 52), Color.White, icon: GameIcons.Car);
            cell.Lock = UiKit.Image(button.Transform, "Lock", centre, new Vector2(50, 50), new Vector2(98, 112), UiPalette.Ink, icon: GameIcons.Lock);
            cell.Name = UiKit.Label(button.Transform, "Name", centre, new Vector2(260, 54), new Vector2(0, -62), UiLabelStyle.PopupTitle, null, "");
            cell.Status = UiKit.Label(button.Transform, "Status", centre, new Vector2(260, 46), new Vector2(0, -110), UiLabelStyle.PopupCopy, null, "");
            cells.Add(cell);
        }
        view.Cells = cells.ToArray();
        var close = UiKit.PopupCloseButton(panel.Transform);
        view.CloseButton = close;
        // The popup's back button is the close button itself, so both share the handler added in
        // AddListeners.
        popup.BackButton = close;
        return root;
    }
}

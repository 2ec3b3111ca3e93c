using System.Numerics;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's templates: its three screens (the main screen with the area bubbles, the build panel and the
/// level bar), the island object, and the parts the screens create at run time (bubbles, signs, panel rows).
/// The screens leave the bottom of the screen to the menu bar.
/// </summary>
public static class IdleTemplates
{
    /// <summary>Height kept free at the bottom for the menu bar and the banner strip under it.</summary>
    public const float MenuBarSpace = 390;
    private const float BuildPanelWidth = 1000;
    private const float BuildPanelHeight = 700;
    private const float BuildRowsTop = 140;

    private static readonly Color Ink = UiPalette.Ink;

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateIdleUi, IdleUiView.TemplateName);
        UiTemplates.Add(templates, CreateBuildUi, IdleBuildUiView.TemplateName);
        RegisterRows(templates);
        UiTemplates.Add(templates, CreateLevelUi, IdleLevelUiView.TemplateName);
        UiTemplates.Add(templates, IdleIslandView.Create, IdleIslandView.TemplateName);
        UiTemplates.Add(templates, IdleReminderPopup.CreateTemplate, IdleReminderPopup.TemplateName);
        UiTemplates.Add(templates, IdleUpgradeConfettiView.Create, IdleUpgradeConfettiView.TemplateName);
        UiTemplates.Add(templates, ComingSoonSign, ComingSoonSignTemplate);
        UiTemplates.Add(templates, LevelSign, LevelSignTemplate);
        for (var look = 0; look < IdleWorldAssets.BuildingRefs.Length; look++)
        {
            var i = look;
            UiTemplates.Add(templates, () => IdleModels.BuildingLook(i), IdleWorldAssets.BuildingRefs[i].Key);
        }
        for (var level = 1; level <= IdleWorldAssets.StructureLevelLooks; level++)
        {
            var l = level;
            UiTemplates.Add(templates, () => IdleModels.DecorationLook(l), IdleWorldAssets.DecorationLevelRefs[l - 1].Key);
            UiTemplates.Add(templates, () => IdleModels.IslandUpgradeLook(l), IdleWorldAssets.IslandUpgradeLevelRefs[l - 1].Key);
        }
    }

    private static SceneObject CreateIdleUi()
    {
        var root = UiKit.Root(IdleUiView.TemplateName);
        var view = root.AddComponent<IdleUiView>();
        // The drag surface: everything above the menu bar that no button covers.
        var surface = UiKit.Root("DragSurface", root.Transform);
        surface.RectTransform().OffsetMin = new Vector2(0, MenuBarSpace);
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.GetComponent<Image>()!.RaycastTarget = true;
        var bubbles = UiKit.Root("Bubbles", root.Transform);
        view.Bubbles = bubbles.Transform;
        view.CloseButton = UiKit.IconButton(root.Transform, "CloseButton", new Vector2(0, 1), 124, new Vector2(48, -78), GameIcons.ArrowLeft);
        view.CloseButton.SceneObject.AddComponent(new IdleWorldCloseButton { _button = view.CloseButton });
        var buy = UiKit.IconButton(root.Transform, "BuyButton", new Vector2(0, 1), 124, new Vector2(48, -222), GameIcons.Plus);
        var bounce = buy.SceneObject.AddComponent<UiScaleBounce>();
        var buyButton = new IdleWorldBuyButton { _button = buy };
        buyButton._animations.Add(bounce);
        buy.SceneObject.AddComponent(buyButton);
        view.BuyButton = buy;
        CurrencyTemplates.Counter(root.Transform, new Vector2(1, 1), new Vector2(-36, -50), alwaysShown: true);
        CollectAll(root.Transform);
        return root;
    }

    /// <summary>
    /// The collect-all over the menu bar: for free with the plain total where the remote switch allows it, otherwise
    /// multiplied for a rewarded video, the multiplied total written over it.
    /// </summary>
    private static void CollectAll(Transform parent)
    {
        var contexts = Contexts.sharedInstance;
        var free = contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableIdleFreeClaimAllButton;
        var holder = UiKit.Node(parent, free ? "FreeCollectAllButton" : "CollectAllButton", new Vector2(0.5f, 0), new Vector2(560, 190), new Vector2(0, MenuBarSpace + 90));
        var group = holder.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var button = UiKit.Button(holder.Transform, "Button", new Vector2(0.5f, 0), new Vector2(560, 130), Vector2.Zero, free ? UiButtonStyle.Accent1 : UiButtonStyle.Reward, null,
            free ? GameIcons.Coin : GameIcons.Video);
        if (free)
        {
            holder.AddComponent(new FreeIdleCollectAllButton { _canvasGroup = group, _button = button, _amount = button.Label });
            return;
        }
        var amount = UiKit.FixedLabel(holder.Transform, "Amount", new Vector2(0.5f, 1), new Vector2(560, 56), Vector2.Zero, null, "", Label.BoldFont, 42, Ink);
        holder.AddComponent(new IdleCollectAllButton { _canvasGroup = group, _button = button, _amount = amount, _multiplier = button.Label });
    }

    private static SceneObject CreateLevelUi()
    {
        var root = UiKit.Root(IdleLevelUiView.TemplateName);
        var view = root.AddComponent<IdleLevelUiView>();
        var burst = UiKit.Image(root.Transform, "LevelUpEffect", new Vector2(0.5f, 1), new Vector2(420, 420), new Vector2(0, -55), UiPalette.Gold, icon: GameIcons.Star);
        burst.SceneObject.SetActive(false);
        view._levelUpEffect = burst.Image;
        var pill = UiKit.Image(root.Transform, "LevelPill", new Vector2(0.5f, 1), new Vector2(520, 150), new Vector2(0, -190), UiPalette.Card.WithAlpha(0.94f), 40);
        view._experienceTarget = pill.SceneObject.Transform;
        view._level = UiKit.FixedLabel(pill.Transform, "Level", new Vector2(0.5f, 0.68f), new Vector2(480, 60), Vector2.Zero, null, "", Label.BoldFont, 44, Ink);
        UiKit.Image(pill.Transform, "Track", new Vector2(0.5f, 0.28f), new Vector2(440, 30), Vector2.Zero, UiPalette.Muted, 15);
        var fill = UiKit.Image(pill.Transform, "Fill", new Vector2(0.5f, 0.28f), new Vector2(440, 30), Vector2.Zero, UiPalette.Accent, 15);
        fill.Image.FillMethod = FillMethod.Horizontal;
        view._experienceBar = fill.Image;
        view._experience = UiKit.FixedLabel(pill.Transform, "Experience", new Vector2(0.5f, 0.28f), new Vector2(440, 34), Vector2.Zero, null, "", Label.BoldFont, 26, Color.White);
        return root;
    }

    private static SceneObject CreateBuildUi()
    {
        var root = UiKit.Root(IdleBuildUiView.TemplateName);
        var view = root.AddComponent<IdleBuildUiView>();
        var panel = UiKit.Node(root.Transform, "Panel", new Vector2(0.5f, 0), new Vector2(BuildPanelWidth, BuildPanelHeight), new Vector2(0, MenuBarSpace + 10));
        UiKit.Image(panel.Transform, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(BuildPanelWidth, BuildPanelHeight + 10), new Vector2(0, -8), UiPalette.PanelShadow, 48);
        UiKit.Image(panel.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(BuildPanelWidth, BuildPanelHeight), Vector2.Zero, UiPalette.PaleSky, 48).Image.RaycastTarget = true;
        view._areaHeaderText = UiKit.FixedLabel(panel.Transform, "Header", new Vector2(0.5f, 1), new Vector2(540, 90), new Vector2(0, -24), null, "", Label.BoldFont, 50, Ink);
        view.CloseButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        // The tabs: the area's houses and bonus row, and the decorations.
        var areaTab = UiKit.IconButton(panel.Transform, "AreaTab", new Vector2(0, 1), 96, new Vector2(24, -24), GameIcons.Home);
        view._areaHeader = areaTab.SceneObject.AddComponent(new IdleBuildUiHeaderView { Button = areaTab });
        var decorationTab = UiKit.IconButton(panel.Transform, "DecorationTab", new Vector2(0, 1), 96, new Vector2(130, -24), GameIcons.Palm);
        view._decorationHeader = decorationTab.SceneObject.AddComponent(new IdleBuildUiHeaderView { Button = decorationTab });
        var rows = UiKit.Node(panel.Transform, "Rows", new Vector2(0.5f, 1), new Vector2(BuildRowWidth, 540), new Vector2(0, -BuildRowsTop));
        view._areaItemsScrollRect = ScrollView(rows, out var content);
        view._areaItemsParent = content.Transform;
        var decorations = UiKit.Node(panel.Transform, "DecorationItems", new Vector2(0.5f, 1), new Vector2(BuildRowWidth, 300), new Vector2(0, -BuildRowsTop));
        view._decorationItemsScrollView = ScrollView(decorations, out var decorationContent);
        UiKit.Image(decorationContent.Transform, "Palm", new Vector2(0.5f, 0.7f), new Vector2(120, 120), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Palm);
        UiKit.FixedLabel(decorationContent.Transform, "Text", new Vector2(0.5f, 0.25f), new Vector2(860, 70), Vector2.Zero, "Idle.Decorations", null, Label.BoldFont, 40, Ink);
        decorations.SetActive(false);
        view._rectTransform = panel.RectTransform();
        panel.SetActive(false);
        return root;
    }

    /// <summary>A vertical scroll view over <paramref name="viewport"/>: <paramref name="content"/> fills it and moves in it.</summary>
    private static ScrollRect ScrollView(SceneObject viewport, out SceneObject content)
    {
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        content = UiKit.Root("Content", viewport.Transform);
        var rect = content.RectTransform();
        rect.Pivot = new Vector2(0.5f, 1);
        scroll.Content = rect;
        return scroll;
    }

    /// <summary>
    /// Grows or shrinks the build sheet upwards from its place over the menu bar so every row lies on it: an area
    /// with four structures has one row more than the sheet first holds.
    /// </summary>
    public static void FitBuildPanel(IdleBuildUiView view, int rows)
    {
        if (view._rectTransform is not { } rect) return;
        var panel = rect.SceneObject;
        var height = MathF.Max(BuildPanelHeight, BuildRowsTop + rows * BuildRowHeight + 10);
        rect.SizeDelta = new Vector2(BuildPanelWidth, height);
        panel.Transform.Find("Background")!.SceneObject.RectTransform().SizeDelta = new Vector2(BuildPanelWidth, height);
        panel.Transform.Find("Shadow")!.SceneObject.RectTransform().SizeDelta = new Vector2(BuildPanelWidth, height + 10);
        view._areaItemsScrollRect?.RectTransform.SizeDelta = new Vector2(BuildRowWidth, rows * BuildRowHeight);
    }

    /// <summary>The height a build-panel row takes, the gap under it included.</summary>
    public const float BuildRowHeight = 170;
    private const float BuildRowWidth = 940;
    private static readonly Vector2 RowSize = new(BuildRowWidth, BuildRowHeight - 14);
    private const float RowTextLeft = 176;

    public const string BuildingUiTemplate = "Kestrow IdleBuildingUi";
    public const string BuildingSingleLevelUiTemplate = "Kestrow IdleBuildingSingleLevelUi";
    public const string DecorationUiTemplate = "Kestrow IdleDecorationUi";
    public const string IslandUpgradeUiTemplate = "Kestrow IdleIslandUpgradeUi";
    public const string HollowUiTemplate = "Kestrow IdleHollowUi";

    private static void RegisterRows(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, () => BuildingRow<IdleBuildingUiView>(BuildingUiTemplate), BuildingUiTemplate);
        UiTemplates.Add(templates, () => BuildingRow<IdleBuildingSingleLevelUiView>(BuildingSingleLevelUiTemplate), BuildingSingleLevelUiTemplate);
        UiTemplates.Add(templates, DecorationRow, DecorationUiTemplate);
        UiTemplates.Add(templates, IslandUpgradeRow, IslandUpgradeUiTemplate);
        UiTemplates.Add(templates, HollowRow, HollowUiTemplate);
    }

    /// <summary>A row's card, anchored at the top of the list; the row places it under the rows before it.</summary>
    private static SceneObject RowCard(string name, out UiImage background)
    {
        var obj = UiKit.Root(name);
        var rect = obj.RectTransform();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = RowSize;
        background = UiKit.Image(obj.Transform, "Background", new Vector2(0.5f, 0.5f), RowSize, Vector2.Zero, Color.White, 28);
        return obj;
    }

    /// <summary>A thumbnail on a pale disc at <paramref name="anchor"/>: the holder and the image the row fills.</summary>
    private static SceneObject Thumbnail(Transform parent, string name, Vector2 anchor, Vector2 position, string icon, out UiImage image)
    {
        var holder = UiKit.Node(parent, name, anchor, new Vector2(124, 124), position);
        UiKit.Image(holder.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(124, 124), Vector2.Zero, UiPalette.AccentPale, 62);
        image = UiKit.Image(holder.Transform, "Thumbnail", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, UiPalette.Accent, icon: icon);
        return holder;
    }

    private static UiLabel RowText(Transform parent, string name, float y, float x, float width, string? key, bool bold, float size, Color color)
    {
        var label = UiKit.FixedLabel(parent, name, new Vector2(0, y), new Vector2(width, size + 14), new Vector2(x, 0), key, key is null ? "" : null,
            bold ? Label.BoldFont : Label.DefaultFont, size, color);
        label.Label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }

    /// <summary>A thin bar with its fill.</summary>
    private static UiImage Bar(Transform parent, string name, float y, float x, float width)
    {
        var position = new Vector2(x, 0);
        UiKit.Image(parent, name + "Track", new Vector2(0, y), new Vector2(width, 18), position, UiPalette.MutedLight, 9);
        var fill = UiKit.Image(parent, name, new Vector2(0, y), new Vector2(width, 18), position, UiPalette.Accent, 9);
        fill.Image.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>An icon with a number after it, the pair starting at <paramref name="x"/>.</summary>
    private static UiLabel Gain(Transform parent, string name, float y, float x, string icon, Color iconColor)
    {
        UiKit.Image(parent, name + "Icon", new Vector2(0, y), new Vector2(40, 40), new Vector2(x, 0), iconColor, icon: icon);
        return RowText(parent, name, y, x + 48, 120, null, true, 30, Ink);
    }

    /// <summary>A lock with its reason, where the buy button stands while the structure cannot be bought.</summary>
    private static SceneObject Lock(Transform parent)
    {
        var obj = UiKit.Node(parent, "Lock", new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-24, 0));
        UiKit.Image(obj.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(300, 110), Vector2.Zero, UiPalette.PaleSky, 44);
        UiKit.Image(obj.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(48, 0), UiPalette.Muted, icon: GameIcons.Lock);
        var text = UiKit.FixedLabel(obj.Transform, "Text", new Vector2(0, 0.5f), new Vector2(186, 90), new Vector2(104, 0), "Idle.Build.Locked", null, Label.BoldFont, 26, UiPalette.Muted);
        text.Label.HorizontalAlignment = HorizontalAlignment.Left;
        return obj;
    }

    private static UiButton BuyButton(Transform parent, UiButtonStyle style, string? key, string? icon)
    {
        var buy = UiKit.Button(parent, "BuyButton", new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-24, 0), style, key, icon);
        return buy;
    }

    /// <summary>
    /// A building's row: at the left its next look, its level and level bar, and what the next level earns in coins
    /// and experience; at the right the price on the buy button, or the lock. Maxed, the look moves to the middle
    /// beside the max-level mark.
    /// </summary>
    private static SceneObject BuildingRow<T>(string name) where T : IdleBuildingUiView, new()
    {
        var obj = RowCard(name, out var background);
        var view = obj.AddComponent(new T { _background = background });
        view._leftIcon = Thumbnail(obj.Transform, "LeftIcon", new Vector2(0, 0.5f), new Vector2(24, 0), GameIcons.Home, out view._icon);
        view._centerIcon = Thumbnail(obj.Transform, "CenterIcon", new Vector2(0.5f, 0.5f), new Vector2(80, 0), GameIcons.Home, out view._iconCenter);
        view._centerIcon.SetActive(false);
        view._level = RowText(obj.Transform, "Level", 0.76f, RowTextLeft, 300, null, true, 34, Ink);
        view._levelProgress = Bar(obj.Transform, "LevelProgress", 0.5f, RowTextLeft, 300);
        var gains = UiKit.Node(obj.Transform, "Gains", new Vector2(0, 0), new Vector2(420, 56), new Vector2(RowTextLeft, 12));
        view._currencyGain = Gain(gains.Transform, "CurrencyGain", 0.5f, 0, GameIcons.Coin, UiPalette.Gold);
        view._experienceGain = Gain(gains.Transform, "ExperienceGain", 0.5f, 170, GameIcons.Star, UiPalette.Accent);
        view._enabledOnNotMaxed.Add(gains);
        var maxed = UiKit.FixedLabel(obj.Transform, "MaxLevel", new Vector2(1, 0.5f), new Vector2(300, 60), new Vector2(-24, 0), "Idle.Structure.MaxLevel", null, Label.BoldFont, 34, UiPalette.Accent);
        maxed.SceneObject.SetActive(false);
        view._enabledOnMaxed.Add(maxed.SceneObject);
        view._buyButton = BuyButton(obj.Transform, UiButtonStyle.Accent1, null, null);
        UiKit.AddCoinMark(view._buyButton);
        UiKit.ShowCoin(view._buyButton, true, UiButtonStyle.Accent1);
        view._currencyCosts = view._buyButton.Label;
        view._lock = Lock(obj.Transform);
        view._lock.SetActive(false);
        // On a locked island the look is greyed under a lock.
        var locked = UiKit.Image(view._leftIcon.Transform, "Locked", new Vector2(0.5f, 0.5f), new Vector2(124, 124), Vector2.Zero, UiPalette.Ink.WithAlpha(0.45f), 62, GameIcons.Lock);
        locked.SceneObject.SetActive(false);
        view._enabledOnLocked.Add(locked.SceneObject);
        view._notEnoughCoins = NotEnoughCoinsToast(obj.Transform);
        return obj;
    }

    /// <summary>
    /// What the decoration and island-upgrade rows share: the card, the look at the left, the name, the experience
    /// of the next level, and at the right the video button, or the lock put in its place.
    /// </summary>
    private static T BonusRow<T>(string template, string icon, string nameKey, float nameWidth, out SceneObject lockObject) where T : IdleStructureUiView, new()
    {
        var obj = RowCard(template, out var background);
        var view = obj.AddComponent(new T { _background = background });
        Thumbnail(obj.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(24, 0), icon, out view._icon);
        RowText(obj.Transform, "Name", 0.76f, RowTextLeft, nameWidth, nameKey, true, 34, Ink);
        view._experienceGain = Gain(obj.Transform, "ExperienceGain", 0.22f, RowTextLeft, GameIcons.Star, UiPalette.Accent);
        view._buyButton = BuyButton(obj.Transform, UiButtonStyle.Reward, "Idle.Build.Video", GameIcons.Video);
        lockObject = Lock(obj.Transform);
        lockObject.SetActive(false);
        return view;
    }

    /// <summary>The area's next decoration: its look and name, the area's bonus levels so far over their bar, the experience, the video button or the lock.</summary>
    private static SceneObject DecorationRow()
    {
        var view = BonusRow<IdleDecorationUiView>(DecorationUiTemplate, GameIcons.Palm, "Idle.Decoration.Name", 400, out var lockObject);
        view._lock = lockObject;
        var row = view.SceneObject.Transform;
        view._levelProgress = Bar(row, "LevelProgress", 0.5f, RowTextLeft, 200);
        view._level = RowText(row, "Level", 0.5f, RowTextLeft + 216, 150, null, true, 28, UiPalette.Muted);
        return view.SceneObject;
    }

    /// <summary>The area's next island upgrade: its look, name and level with its bar, the area's bonus levels so far, the experience, the video button or the lock.</summary>
    private static SceneObject IslandUpgradeRow()
    {
        var view = BonusRow<IdleIslandUpgradeUiView>(IslandUpgradeUiTemplate, GameIcons.Bulb, "Idle.IslandUpgrade.Name", 220, out var lockObject);
        view._lock = lockObject;
        var row = view.SceneObject.Transform;
        view._level = RowText(row, "Level", 0.76f, RowTextLeft + 230, 180, null, false, 28, UiPalette.Muted);
        view._levelProgress = Bar(row, "LevelProgress", 0.5f, RowTextLeft, 200);
        view._levelCostProgressImage = Bar(row, "LevelCostProgress", 0.22f, RowTextLeft + 180, 120);
        view._levelCostProgress = RowText(row, "LevelCostProgressText", 0.22f, RowTextLeft + 310, 110, null, true, 26, UiPalette.Muted);
        return view.SceneObject;
    }

    /// <summary>The closing row: the area is complete, and the income bonus it earned.</summary>
    private static SceneObject HollowRow()
    {
        var obj = RowCard(HollowUiTemplate, out _);
        var view = obj.AddComponent<IdleHollowUiView>();
        UiKit.Image(obj.Transform, "Check", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(38, 0), UiPalette.Accent, icon: GameIcons.Check);
        RowText(obj.Transform, "Title", 0.68f, RowTextLeft, 700, "Idle.Build.AreaComplete", true, 36, Ink);
        view.Label = RowText(obj.Transform, "Label", 0.3f, RowTextLeft, 700, null, false, 30, UiPalette.Muted);
        return obj;
    }

    /// <summary>The toast a building row raises over its buy button when the coins are short; faded out until then.</summary>
    private static CanvasGroup NotEnoughCoinsToast(Transform row)
    {
        var toast = UiKit.Node(row, "NotEnoughCoins", new Vector2(1, 1), new Vector2(360, 64), new Vector2(-4, 40));
        var group = toast.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        UiKit.Image(toast.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(360, 64), Vector2.Zero, UiPalette.Ink.WithAlpha(0.9f), 32);
        UiKit.FixedLabel(toast.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(330, 52), Vector2.Zero, "Idle.Build.NotEnoughCoinsTitle", null, Label.BoldFont, 30, Color.White);
        return group;
    }

    /// <summary>
    /// An area's floating bubble: a holder the idle screen keeps over the area's point (it bounces while a house of the
    /// area can be bought), and in it the bubble itself: the coins per cycle over the cycle's progress bar, a
    /// time-left tag over it that shows on a tap, and a bounce of the coins while they are ready.
    /// </summary>
    public static IdleAreaWorldUiView AreaWorldUi(Transform parent, IdleAreaView areaView, int island, int area)
    {
        // The bubble stands on its point (over the area's tallest building) rather than around it.
        var holder = WorldUiHolder(parent, $"AreaWorldUi{island}-{area}", new Vector2(AreaBubbleSize.X, AreaBubbleSize.Y + 70));
        areaView._animations.Add(holder.AddComponent<UiScaleBounce>());
        var obj = UiKit.Root("Bubble", holder.Transform);
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var view = obj.AddComponent(new IdleAreaWorldUiView { _canvasGroup = group });
        var visuals = UiKit.Node(obj.Transform, "Visuals", new Vector2(0.5f, 0), AreaBubbleSize);
        view._visuals = visuals.Transform;
        var ready = UiKit.Node(visuals.Transform, "Coins", new Vector2(0.5f, 0.5f), AreaBubbleSize);
        view._animations.Add(ready.AddComponent<UiScaleBounce>());
        UiKit.Image(ready.Transform, "Background", new Vector2(0.5f, 0.5f), AreaBubbleSize, Vector2.Zero, UiPalette.Card, 40).Image.RaycastTarget = true;
        UiKit.Image(ready.Transform, "Coin", new Vector2(0, 0.62f), new Vector2(56, 56), new Vector2(46, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view._currencyAmount = UiKit.FixedLabel(ready.Transform, "Amount", new Vector2(0.5f, 0.62f), new Vector2(150, 52), new Vector2(30, 0), null, "", Label.BoldFont, 40, Ink);
        UiKit.Image(ready.Transform, "Track", new Vector2(0.5f, 0.24f), new Vector2(190, 22), Vector2.Zero, UiPalette.Muted, 11);
        var fill = UiKit.Image(ready.Transform, "Progress", new Vector2(0.5f, 0.24f), new Vector2(190, 22), Vector2.Zero, UiPalette.Accent, 11);
        fill.Image.FillMethod = FillMethod.Horizontal;
        view._progress = fill;
        var time = UiKit.Node(obj.Transform, "RemainingTime", new Vector2(0.5f, 1), new Vector2(200, 60), new Vector2(0, -4));
        view._remainingTimeCanvasGroup = time.AddComponent<CanvasGroup>();
        view._remainingTimeCanvasGroup.BlocksRaycasts = false;
        UiKit.Image(time.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(200, 60), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 30);
        view._remainingTime = UiKit.FixedLabel(time.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(190, 50), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        return view;
    }

    /// <summary>The size of an area bubble's coin card.</summary>
    public static readonly Vector2 AreaBubbleSize = new(230, 110);

    public static IdleBuildHint BuildHint(Transform parent)
    {
        var obj = UiKit.Node(parent, "BuildHint", new Vector2(0.5f, 0.5f), new Vector2(230, 120));
        var hint = obj.AddComponent<IdleBuildHint>();
        hint.Group = obj.AddComponent<CanvasGroup>();
        hint.Group.Alpha = 0;
        hint.Group.BlocksRaycasts = false;
        hint.Pill = UiKit.Image(obj.Transform, "Pill", new Vector2(0.5f, 1), new Vector2(230, 64), Vector2.Zero, UiPalette.Ink.WithAlpha(0.8f), 32).SceneObject.RectTransform();
        hint.Text = UiKit.FixedLabel(obj.Transform, "Text", new Vector2(0.5f, 1), new Vector2(210, 56), new Vector2(0, -4), "Idle.Structure.BuildHint", null, Label.BoldFont, 30, Color.White).SceneObject.RectTransform();
        hint.Arrow = UiKit.Image(obj.Transform, "Arrow", new Vector2(0.5f, 0), new Vector2(56, 56), Vector2.Zero, Color.White, icon: GameIcons.ArrowDown);
        return hint;
    }

    /// <summary>The size of an island sign.</summary>
    public static readonly Vector2 SignSize = new(440, 110);

    public const string ComingSoonSignTemplate = "Kestrow IdleIslandComingSoonSign";
    public const string LevelSignTemplate = "Kestrow IdleIslandLevelSign";

    /// <summary>
    /// A holder the idle screen keeps over a world point, standing on it; its own fade says only whether that point
    /// is on the screen, so the view inside keeps its own activity and fades.
    /// </summary>
    public static SceneObject WorldUiHolder(Transform parent, string name, Vector2 size)
    {
        var holder = UiKit.Node(parent, name, new Vector2(0.5f, 0.5f), size);
        holder.RectTransform().Pivot = new Vector2(0.5f, 0);
        holder.AddComponent<CanvasGroup>();
        return holder;
    }

    private static SceneObject SignBase(string name, bool locked, string? key, out UiLabel text)
    {
        var obj = UiKit.Root(name);
        UiKit.Image(obj.Transform, "Background", new Vector2(0.5f, 0.5f), SignSize, Vector2.Zero, UiPalette.Ink.WithAlpha(0.78f), 55);
        if (locked) UiKit.Image(obj.Transform, "Lock", new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(56, 0), Color.White, icon: GameIcons.Lock);
        text = UiKit.FixedLabel(obj.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(locked ? 330 : 400, 80), new Vector2(locked ? 30 : 0, 0), key, key is null ? "" : null, Label.BoldFont, 36, Color.White);
        return obj;
    }

    private static SceneObject ComingSoonSign()
    {
        var obj = SignBase(ComingSoonSignTemplate, false, "Idle.IslandUnlock.ComingSoon", out _);
        obj.AddComponent<IdleIslandUnlockView>();
        return obj;
    }

    private static SceneObject LevelSign()
    {
        var obj = SignBase(LevelSignTemplate, true, null, out var text);
        obj.AddComponent(new IdleIslandLevelUnlockView { _levelRequirementsText = text });
        return obj;
    }
}

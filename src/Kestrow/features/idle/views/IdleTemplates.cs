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
        view.CloseButton.SceneObject.AddComponent<IdleWorldCloseButton>().Button = view.CloseButton;
        var buy = UiKit.IconButton(root.Transform, "BuyButton", new Vector2(0, 1), 124, new Vector2(48, -222), GameIcons.Plus);
        var buyButton = buy.SceneObject.AddComponent<IdleWorldBuyButton>();
        buyButton.Button = buy;
        buyButton.Animations.Add(buy.SceneObject.AddComponent<UiScaleBounce>());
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
        UiKit.Image(panel.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(BuildPanelWidth, BuildPanelHeight), Vector2.Zero, UiPalette.Card, 48).Image.RaycastTarget = true;
        view.Header = UiKit.FixedLabel(panel.Transform, "Header", new Vector2(0.5f, 1), new Vector2(540, 90), new Vector2(0, -24), null, "", Label.BoldFont, 50, Ink);
        view.CloseButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        // The tabs: the area's houses and bonus row, and the decorations.
        var areaTab = UiKit.IconButton(panel.Transform, "AreaTab", new Vector2(0, 1), 96, new Vector2(24, -24), GameIcons.Home);
        view._areaHeader = areaTab.SceneObject.AddComponent(new IdleBuildUiHeaderView { Button = areaTab });
        var decorationTab = UiKit.IconButton(panel.Transform, "DecorationTab", new Vector2(0, 1), 96, new Vector2(130, -24), GameIcons.Palm);
        view._decorationHeader = decorationTab.SceneObject.AddComponent(new IdleBuildUiHeaderView { Button = decorationTab });
        var rows = UiKit.Node(panel.Transform, "Rows", new Vector2(0.5f, 1), new Vector2(940, 540), new Vector2(0, -BuildRowsTop));
        view.Rows = rows.Transform;
        view._areaItemsScrollRect = rows;
        var decorations = UiKit.Node(panel.Transform, "DecorationItems", new Vector2(0.5f, 1), new Vector2(940, 300), new Vector2(0, -BuildRowsTop));
        UiKit.Image(decorations.Transform, "Palm", new Vector2(0.5f, 0.7f), new Vector2(120, 120), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Palm);
        UiKit.FixedLabel(decorations.Transform, "Text", new Vector2(0.5f, 0.25f), new Vector2(860, 70), Vector2.Zero, "Idle.Decorations", null, Label.BoldFont, 40, Ink);
        decorations.SetActive(false);
        view._decorationItemsScrollView = decorations;
        view.Panel = panel;
        panel.SetActive(false);
        return root;
    }

    /// <summary>
    /// Grows or shrinks the build sheet upwards from its place over the menu bar so every row lies on it: an area
    /// with four structures has one row more than the sheet first holds.
    /// </summary>
    public static void FitBuildPanel(SceneObject panel, int rows)
    {
        var height = MathF.Max(BuildPanelHeight, BuildRowsTop + rows * IdleBuildRowView.Height + 10);
        panel.RectTransform().SizeDelta = new Vector2(BuildPanelWidth, height);
        panel.Transform.Find("Background")!.SceneObject.RectTransform().SizeDelta = new Vector2(BuildPanelWidth, height);
        panel.Transform.Find("Shadow")!.SceneObject.RectTransform().SizeDelta = new Vector2(BuildPanelWidth, height + 10);
        panel.Transform.Find("Rows")!.SceneObject.RectTransform().SizeDelta = new Vector2(940, rows * IdleBuildRowView.Height);
    }

    public static T Row<T>(Transform parent, int position) where T : IdleBuildRowView, new()
    {
        var obj = UiKit.Node(parent, "Row" + position, new Vector2(0.5f, 1), new Vector2(940, IdleBuildRowView.Height - 14), new Vector2(0, -position * IdleBuildRowView.Height));
        var background = UiKit.Image(obj.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(940, IdleBuildRowView.Height - 14), Vector2.Zero, Color.White, 28);
        background.Image.Color = UiPalette.PaleSky;
        var title = UiKit.FixedLabel(obj.Transform, "Title", new Vector2(0, 0.68f), new Vector2(560, 56), new Vector2(36, 0), null, "", Label.BoldFont, 36, Ink);
        title.Label.HorizontalAlignment = HorizontalAlignment.Left;
        var detail = UiKit.FixedLabel(obj.Transform, "Detail", new Vector2(0, 0.3f), new Vector2(560, 48), new Vector2(36, 0), null, "", Label.DefaultFont, 30, UiPalette.Muted);
        detail.Label.HorizontalAlignment = HorizontalAlignment.Left;
        var buy = UiKit.Button(obj.Transform, "BuyButton", new Vector2(1, 0.5f), new Vector2(320, 110), new Vector2(-24, 0), UiButtonStyle.Accent1, null);
        UiKit.AddCoinMark(buy);
        var row = obj.AddComponent(new T { Title = title, Detail = detail, BuyButton = buy });
        row._background = background;
        if (row is IdleBuildingUiView building) building._notEnoughCoins = NotEnoughCoinsToast(obj.Transform);
        return row;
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

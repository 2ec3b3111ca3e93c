using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>The calendar's object templates, built in code: the popup with its grid, and the day button.</summary>
public static class DailyRewardsTemplates
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 DaySize = new(200, 250);

    /// <summary>The day button of a skin day; a coin day takes <see cref="DailyRewardsService.DayButtonTemplate"/>.</summary>
    public const string SkinDayButton = DailyRewardsService.DayButtonTemplate + " Skin";

    /// <summary>The day button of a ticket day.</summary>
    public const string TicketDayButton = DailyRewardsService.DayButtonTemplate + " Ticket";

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateScreen, DailyRewardScreenView.TemplateName);
        UiTemplates.Add(templates, () => DayButton(GameIcons.Coin).SceneObject, DailyRewardsService.DayButtonTemplate);
        UiTemplates.Add(templates, () => DayButton(GameIcons.Car).SceneObject, SkinDayButton);
        UiTemplates.Add(templates, () => DayButton(GameIcons.Star).SceneObject, TicketDayButton);
    }

    private static SceneObject CreateScreen()
    {
        var (root, panelObject, popup) = UiKit.Popup(DailyRewardScreenView.TemplateName, new Vector2(960, 1240));
        // The card stands clear of the menu bar, which stays over the main menu it opens from.
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, 80);
        var panel = panelObject.Transform;
        var view = root.AddComponent<DailyRewardScreenView>();
        // A burst of rays behind the badge: the rounded square it was, turning, read as a see-through box over the header.
        // It turns about its centre, which is the badge's, on the panel's top edge.
        var flare = UiKit.Image(panel, "Flare", Top, new Vector2(250, 250), Vector2.Zero, UiPalette.Gold.WithAlpha(0.5f), icon: GameIcons.Burst);
        flare.SceneObject.RectTransform().Pivot = Center;
        flare.SceneObject.AddComponent<CustomFlareView>();
        UiKit.Image(panel, "Badge", Top, new Vector2(170, 170), new Vector2(0, 85), UiPalette.Gold, 85);
        UiKit.Image(panel, "BadgeIcon", Top, new Vector2(100, 100), new Vector2(0, 50), Color.White, icon: GameIcons.Calendar);
        UiKit.PopupTitle(panel, 110, 120, Localization.KeyDailyRewardTitle);
        UiKit.PopupCopy(panel, "Subtitle", 230, 80, Localization.KeyDailyRewardSubtitle);
        var grid = UiKit.Node(panel, "Days", Top, new Vector2(900, 800), new Vector2(0, -330));
        var column = grid.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 20;
        column.ChildAlignment = Top;
        var days = grid.AddComponent<DailyRewardsView>();
        days.RowParent = grid.Transform;
        days.RowPrefab = Row;
        view.DailyRewardsView = days;
        view.ClaimButton = PrimaryAction.Mark(UiKit.PopupButton(panel, "ClaimButton", 50, new Vector2(560, 150), UiButtonStyle.Reward, Localization.KeyDailyRewardClaim));
        // Closed (or Escape) unclaimed: the days stay to claim from the calendar's button; the calendar was a dead end without it.
        popup.BackButton = UiKit.PopupCloseButton(panel);
        return root;
    }

    private static Transform Row(Transform parent) => UiKit.Row(parent, "Row", Top, new Vector2(900, DaySize.Y), 20).Transform;

    /// <summary>A day: its panel, the day label at the top, the reward's icon and label, and the locked, collected and just-collected marks.</summary>
    public static CustomDailyRewardButtonView DayButton(string icon, Transform? parent = null)
    {
        var obj = UiObjects.Create("Day", parent);
        obj.RectTransform().Place(Center, DaySize);
        var view = obj.AddComponent<CustomDailyRewardButtonView>();
        view.Background = UiKit.Image(obj.Transform, "Background", Center, DaySize, Vector2.Zero, UiPalette.MutedLight, 30);
        UiKit.Image(obj.Transform, "Face", Center, DaySize - new Vector2(16, 16), Vector2.Zero, UiPalette.Card, 24);
        view.DayLabel = UiKit.FixedLabel(obj.Transform, "DayLabel", Top, new Vector2(190, 50), new Vector2(0, -14), null, "", Label.BoldFont, 30, UiPalette.Ink);
        UiKit.Image(obj.Transform, "Icon", Center, new Vector2(100, 100), new Vector2(0, 5), UiPalette.Gold, icon: icon);
        view.RewardLabel = UiKit.FixedLabel(obj.Transform, "RewardLabel", new Vector2(0.5f, 0), new Vector2(190, 50), new Vector2(0, 16), null, "", Label.BoldFont, 30, UiPalette.Ink);
        // The unopened look stays on through the day's collectable pulse, so it is a wrapped gift rather than a lock,
        // which would say the one day that can be claimed cannot.
        view.Locked = UiKit.Image(obj.Transform, "Locked", new Vector2(1, 1), new Vector2(50, 50), new Vector2(-30, -60), UiPalette.Coral, icon: GameIcons.Gift).SceneObject
            .OverlapsSiblings("the gift is a badge on the reward's corner");
        view.Unlocked = UiKit.Image(obj.Transform, "Unlocked", Center, new Vector2(120, 120), Vector2.Zero, UiPalette.Accent.WithAlpha(0.85f), icon: GameIcons.Check).SceneObject;
        view.UnlockedNow = UiKit.Image(obj.Transform, "UnlockedNow", Center, new Vector2(140, 140), Vector2.Zero, UiPalette.Coral, icon: GameIcons.Check).SceneObject;
        view.LockedColor = UiPalette.MutedLight;
        view.UnlockedColor = UiPalette.Gold;
        return view;
    }
}

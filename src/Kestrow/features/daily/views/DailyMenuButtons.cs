using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Views;

/// <summary>The daily features' buttons of the main menu, in a column at its right edge.</summary>
public static class DailyMenuButtons
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Where the tasks button sits, from the top right corner, under the Christmas event's button and its timer and
    /// above the cross-promotion tile; the reminder lights the same spot.
    /// </summary>
    public static readonly Vector2 QuestsButtonPosition = new(-100, -975);

    private static readonly Vector2 CollectButtonSize = new(176, 60);

    public static void Add(Transform parent)
    {
        // Under the settings and puzzle buttons of the menu's right column, clear of them (it used to cover the puzzles).
        var holder = UiKit.Node(parent, "DailyButton", new Vector2(1, 1), new Vector2(170, 170), new Vector2(-100, -360));
        var view = holder.AddComponent<DailyEntryButton>();
        view.Button = UiKit.IconButton(holder.Transform, "Button", Center, 150, Vector2.Zero, GameIcons.Calendar);
        view.Badge = UiKit.Badge(holder.Transform, "Badge", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-24, -24), UiPalette.Coral).SceneObject;
        DailyRaceTemplates.MenuButton(parent, new Vector2(1, 1), new Vector2(-100, -550));
        AddQuestsButton(parent);
    }

    /// <summary>The daily tasks button, with its collect badge and the new-week dot.</summary>
    private static void AddQuestsButton(Transform parent)
    {
        var holder = UiKit.Node(parent, "DailyQuestsButton", new Vector2(1, 1), new Vector2(170, 170), QuestsButtonPosition);
        // Built inactive: the button wires its parts when it is first activated, once they are all set.
        holder.SetActive(false);
        var view = holder.AddComponent<DailyQuestsButton>();
        var visible = UiKit.Node(holder.Transform, "Visible", Center, new Vector2(170, 170));
        view.Visible = visible;
        view.Button = UiKit.IconButton(visible.Transform, "Button", Center, 150, Vector2.Zero, GameIcons.Star);
        view.Notification = UiKit.Badge(visible.Transform, "Badge", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-24, -24), UiPalette.Coral).SceneObject;
        view.NewWeeklyTasksNotification = UiKit.Badge(visible.Transform, "NewWeek", new Vector2(0, 1), new Vector2(36, 36), new Vector2(24, -24), UiPalette.Accent).SceneObject;
        // The collect shortcut on the button's lower edge, while something can be collected, tall enough for its
        // label to stay readable in a small window.
        view.CollectButtonPadding = UiKit.Node(visible.Transform, "CollectPadding", new Vector2(0.5f, 0), new Vector2(170, 10), new Vector2(0, -10));
        view.CollectExtraButton = UiKit.Button(visible.Transform, "CollectButton", new Vector2(0.5f, 0), CollectButtonSize, new Vector2(0, -10), UiButtonStyle.Reward, Localization.KeyDailyQuestsCollect);
        view.CollectExtraButton.SceneObject.OverlapsSiblings("the collect shortcut hangs on its button's lower edge");
        view.CollectButton = view.CollectExtraButton.SceneObject;
        holder.SetActive(true);
    }
}

/*
 * Builds the shared entry button as a small tree: a holder that keeps the place on the parent, a
 * content node inside it, and the button, countdown pill and badge under that content. Create
 * returns the pieces an event needs later, so callers need not search the scene for them.
 */
using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Events.Views;

/// <summary>The entry button the events share: a round icon button with a countdown pill under it and a badge at its corner.</summary>
public static class EventButtonTemplates
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);

    public static EventButtonParts Create(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float buttonSize, string icon, Color pill)
    {
        var holder = UiKit.Node(parent, name, anchor, size, position);
        var content = UiKit.Node(holder.Transform, "Content", Center, size);
        var button = UiKit.IconButton(content.Transform, "Button", Top, buttonSize, Vector2.Zero, icon);
        // The pill's offset follows the button's size: a buttonSize of 150 gives -145, five units
        // short of the full size.
        var timer = UiKit.ButtonPill(content.Transform, "Timer", Top, new Vector2(size.X - 20, 56), new Vector2(0, -buttonSize + 5), pill);
        var countdown = UiKit.FixedLabel(timer.Transform, "Time", Center, new Vector2(size.X - 30, 50), Vector2.Zero, null, "", Label.BoldFont, 32, Color.White);
        var badge = UiKit.Badge(content.Transform, "Notification", new Vector2(1, 1), new Vector2(52, 52), new Vector2(-30, -10), UiPalette.Coral).SceneObject;
        // Only the content is switched off; the holder stays active, so showing the button means
        // activating Content.
        content.SetActive(false);
        return new EventButtonParts(holder, content, button, countdown, badge);
    }
}

using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.Skins.Views;

/// <summary>The skin buttons' template parts.</summary>
public static class NewSkinButtons
{
    public const float Size = 124;

    /// <summary>A round car button with a badge that hops while it calls for attention, hanging at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static NewSkinButton Create(Platform.Scene.Transform parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position) =>
        Build<NewSkinButton>(parent, anchor, position, (view, button, animations) => (view._button, view._animations) = (button, animations));

    /// <summary>The plain skin button, of the same look.</summary>
    public static SkinButton CreateSkinButton(Platform.Scene.Transform parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position) =>
        Build<SkinButton>(parent, anchor, position, (view, button, animations) => (view._button, view._animations) = (button, animations));

    private static T Build<T>(Platform.Scene.Transform parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position, Action<T, UiButtonBase, UiAnimation[]> wire)
        where T : Platform.Scene.SceneComponent, new()
    {
        var button = UiKit.IconButton(parent, "SkinButton", anchor, Size, position, GameIcons.Car);
        var badge = UiKit.Badge(button.Transform, "Badge", new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(6, 6), UiPalette.Coral);
        badge.SceneObject.SetActive(false);
        // Wired while inactive: the view hooks itself up when it is first activated.
        button.SceneObject.SetActive(false);
        var hop = button.SceneObject.AddComponent<UiNotification>();
        hop.NotificationBubble = badge.SceneObject.RectTransform();
        var view = button.SceneObject.AddComponent<T>();
        wire(view, button, [hop, button.SceneObject.AddComponent<UiPulse>()]);
        button.SceneObject.SetActive(true);
        return view;
    }
}

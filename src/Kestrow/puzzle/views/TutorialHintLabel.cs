using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The swipe tutorial's words under the level's HUD: while the tutorial's hand shows a swipe ("TutorialSwipe") on a
/// level with nothing over it, the card says what the hand shows. It takes no pointer, so a drag that starts on it
/// still reaches the car under it, and it does not reframe the lot when it comes and goes.
/// </summary>
public sealed class TutorialHintLabel : SceneComponent, IFrameUpdatable
{
    public const string TextKey = "Tutorial.SwipeHint";

    public SceneObject? Content;

    /// <summary>Whether the card shows now.</summary>
    public bool Shown => Content is { ActiveSelf: true };

    public void FrameUpdate(FrameTime time)
    {
        var game = Contexts.sharedInstance.game;
        var blocked = game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0;
        var shown = game.hasTutorialSwipe && !blocked;
        if (Content is not null && Content.ActiveSelf != shown) Content.SetActive(shown);
    }

    /// <summary>The card, hidden, at <paramref name="position"/> under <paramref name="parent"/>'s top centre.</summary>
    public static TutorialHintLabel Create(Transform parent, Vector2 position)
    {
        var holder = UiKit.Node(parent, "TutorialHint", new Vector2(0.5f, 1), new Vector2(640, 96), position);
        var view = holder.AddComponent<TutorialHintLabel>();
        var content = UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(640, 96));
        UiKit.Image(content.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(640, 96), Vector2.Zero, Color.White.WithAlpha(0.95f), 48).Image.RaycastTarget = false;
        UiKit.FixedLabel(content.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(600, 84), Vector2.Zero, TextKey, null, Label.BoldFont, 38, UiPalette.Ink).Label.RaycastTarget = false;
        content.SetActive(false);
        view.Content = content;
        return view;
    }
}

using System.Numerics;
using Kestrow.Views.GameUi;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The swipe tutorial's words under the level's HUD: while the tutorial's hand shows a swipe ("TutorialSwipe") on a
/// level with nothing over it, the card says what the hand shows. It takes no pointer, so a drag that starts on it
/// still reaches the car under it, and it does not reframe the lot when it comes and goes: it drops from its place
/// under the HUD to the first height where it covers no car, no HUD part and no button (<see cref="ClearSpot"/>).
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
        if (shown) Place(game);
    }

    /// <summary>The drops the card tries from its place, in canvas units: its own place first, then lower.</summary>
    private static readonly float[] Drops = [.. Enumerable.Range(0, 16).Select(k => k * -100f)];

    private readonly List<RectF> _obstacles = new();
    private (Vector3, Vector2, int) _placedFor;

    /// <summary>Places the card again when the camera, the window or the cars on the lot changed since it was placed.</summary>
    private void Place(GameContext game)
    {
        if (!game.hasCamera || Content is null || GameHost.Current is not { } host) return;
        var camera = game.camera.Value;
        var key = (camera.Transform.Position, camera.PixelSize, game.GetGroup(GameMatcher.CarId).count);
        if (key == _placedFor) return;
        _placedFor = key;
        var card = Content.RectTransform();
        card.AnchoredPosition = Vector2.Zero;
        UiModule.For(host).UpdateLayout();
        _obstacles.Clear();
        ClearSpot.AddCars(game, camera, _obstacles);
        ClearSpot.AddHudParts(game, _obstacles);
        ClearSpot.AddButtons(host, SceneObject, _obstacles);
        var window = new RectF(0, 0, camera.PixelSize.X, camera.PixelSize.Y);
        card.AnchoredPosition = new Vector2(0, ClearSpot.PickOffset(card.ScreenRect, Drops, MathF.Abs(SceneObject.RectTransform().ScreenScale.Y), _obstacles, window));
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

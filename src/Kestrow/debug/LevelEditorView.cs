using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// The level editor's screen over the lot: the level's name with Save and Exit at the top, and at the bottom the
/// selected car's id and health with buttons to change its health or remove it. A click on the lot between the two
/// bars picks the car under it (or clears the pick); Delete removes the picked car. The screen goes when the editor is
/// left, however it is left.
/// </summary>
public sealed class LevelEditorView : SceneComponent, IFrameUpdatable
{
    public const string CanvasName = "Level editor";

    /// <summary>The bars' share of the screen's height, where clicks do not pick cars.</summary>
    private const float TopBar = 200f / 1920, BottomBar = 320f / 1920;

    private Contexts _contexts = null!;
    private GameHost _host = null!;
    private Label _levelName = null!;
    private Label _selection = null!;
    private Label _health = null!;
    private Label _message = null!;
    private string? _shownLevel;

    /// <summary>The picked car's outline, on the lot under the game's popups; it goes with the editor.</summary>
    public SelectedCarOutline? Outline { get; private set; }

    public static LevelEditorView Open(GameHost host, Contexts contexts)
    {
        var canvas = DebugUi.Canvas(CanvasName, host.Scenes.DontDestroyOnLoadScene);
        var root = canvas.Transform;
        var view = canvas.SceneObject.AddComponent<LevelEditorView>();
        view._contexts = contexts;
        view._host = host;
        var selection = DebugUi.OnLot<SelectedCarOutline>("Selection outline", host.Scenes.DontDestroyOnLoadScene);
        selection.Contexts = contexts;
        view.Outline = selection;
        var top = DebugUi.Panel(root, "Top bar", new Vector2(0.5f, 1), new Vector2(1080, 200), DebugUi.Backdrop, catchesPointer: true);
        view._levelName = DebugUi.Text(top.Transform, "Level", "", new Vector2(0, 1), new Vector2(640, 70), new Vector2(30, -20), 36, Color.White, HorizontalAlignment.Left);
        view._message = DebugUi.Text(top.Transform, "Message", "Click a car to pick it", new Vector2(0, 1), new Vector2(640, 60), new Vector2(30, -100), 26, DebugUi.Soft, HorizontalAlignment.Left);
        DebugUi.Button(top.Transform, "Save", "Save", new Vector2(1, 1), new Vector2(170, 80), new Vector2(-220, -30), view.Save);
        DebugUi.Button(top.Transform, "Exit", "Exit", new Vector2(1, 1), new Vector2(170, 80), new Vector2(-30, -30), () => LevelEditorService.EditorExit(contexts), DebugUi.Danger);

        var bottom = DebugUi.Panel(root, "Properties", new Vector2(0.5f, 0), new Vector2(1080, 320), DebugUi.Backdrop, catchesPointer: true);
        view._selection = DebugUi.Text(bottom.Transform, "Selection", "", new Vector2(0, 1), new Vector2(500, 60), new Vector2(30, -20), 34, Color.White, HorizontalAlignment.Left);
        view._health = DebugUi.Text(bottom.Transform, "Health", "", new Vector2(0.5f, 1), new Vector2(300, 70), new Vector2(0, -100), 34, DebugUi.Accent);
        DebugUi.Button(bottom.Transform, "Less health", "-", new Vector2(0.5f, 1), new Vector2(90, 80), new Vector2(-220, -95), () => view.StepHealth(-1));
        DebugUi.Button(bottom.Transform, "More health", "+", new Vector2(0.5f, 1), new Vector2(90, 80), new Vector2(220, -95), () => view.StepHealth(1));
        DebugUi.Button(bottom.Transform, "Remove", "Remove car", new Vector2(0.5f, 0), new Vector2(320, 80), new Vector2(0, 30), () => LevelEditorService.RemoveSelectedCar(contexts), DebugUi.Danger);
        view.Refresh();
        return view;
    }

    protected override void OnDestroyed() => DebugUi.DestroyCanvasOf(Outline);

    public void FrameUpdate(FrameTime time)
    {
        if (!_contexts.game.isLevelEditorActive)
        {
            SceneObject.Destroy();
            return;
        }
        HandleInput(_host.Input);
        Refresh();
    }

    private void HandleInput(InputState input)
    {
        if (input.WasPressed(Key.Delete) || input.WasPressed(Key.Backspace)) LevelEditorService.RemoveSelectedCar(_contexts);
        if (!input.PointerReleased || !_contexts.game.hasCamera || _contexts.game.camera.Value is not { } camera) return;
        var height = camera.PixelSize.Y;
        var y = input.PointerPosition.Y;
        if (y < height * TopBar || y > height * (1 - BottomBar)) return;
        LevelEditorService.Select(_contexts, LevelEditorService.CarAt(_contexts, new Vector2(input.PointerPosition.X, height - y)));
    }

    private void StepHealth(int step)
    {
        if (!_contexts.game.hasLevelEditorSelectedCar) return;
        var car = _contexts.game.levelEditorSelectedCar.Value;
        var health = car.HealthOrDefault(0);
        LevelEditorService.SetSelectedCarHealth(_contexts, Math.Max(0, health + step));
    }

    private void Save()
    {
        var path = LevelEditorService.WriteCurrentLevelToFile(_contexts);
        _message.Text = path is null ? "Nothing written; see the log" : "Written to " + path;
    }

    private void Refresh()
    {
        var game = _contexts.game;
        var name = game.hasCurrentLevelData ? game.currentLevelData.Value.name : null;
        if (name != _shownLevel)
        {
            _shownLevel = name;
            _levelName.Text = "Level editor · " + (name ?? "no level");
        }
        if (game.hasLevelEditorSelectedCar && game.levelEditorSelectedCar.Value is { isEnabled: true } car)
        {
            _selection.Text = string.Format(CultureInfo.InvariantCulture, "ID: {0}", car.carId.Value);
            var health = car.HealthOrDefault(0);
            _health.Text = health == 0 ? "Invincible" : string.Format(CultureInfo.InvariantCulture, "HP {0}", health);
        }
        else
        {
            _selection.Text = "No car picked";
            _health.Text = "???";
        }
    }
}

/*
 * Shows a debug screen that draws random parking layouts and writes the chosen ones to disk. Open
 * makes the canvas, adds this component, fills in its builder and random stream, then lays out the
 * widgets with Build. After that each new layout reaches the screen through LevelBuilt, which runs
 * Refresh, while the picture asks the builder for its current image. Setting rows register small
 * refresh actions in a shared list, and Refresh runs them all. The two save methods number their
 * files by looking at the folder, so no counter is kept between runs.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Debug.Generator;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Color = Platform.UI.Color;

namespace Kestrow.Debug;

/// <summary>
/// The level generator's screen: the current layout's picture, Keep (into the atlas) and Skip, the six settings with
/// − and + buttons, Save atlas (a PNG of the kept layouts) and Save level (the layout as a level asset, written as the
/// level editor writes its levels). Its draws come from a stream seeded by the run's seed.
/// </summary>
public sealed class LevelGeneratorView : SceneComponent
{
    public const string CanvasName = "Level generator";
    public const string FolderName = "generated-levels";

    /// <summary>An atlas of 8 by 8 layouts.</summary>
    public static readonly Vector2Int AtlasResolution = new(LevelBuilder.ToolGridSize.x * 8, LevelBuilder.ToolGridSize.y * 8);

    /// <summary>
    /// Set in Open before Build runs, because Build hands its Keep and Skip methods to the buttons
    /// straight away.
    /// </summary>
    private LevelBuilder _builder = null!;
    private string _folder = null!;
    private Label _title = null!;
    private Label _message = null!;
    private Action? _closed;
    /// <summary>
    /// One action per setting row, added by AddSetting; each copies the setting's current text into
    /// that row's label.
    /// </summary>
    private readonly List<Action> _refreshers = new();
    /// <summary>
    /// The same stream feeds the builder and, in SaveLevel, the conversion to a level asset.
    /// </summary>
    private IRandomService _random = null!;

    public LevelBuilder Builder => _builder;

    /// <summary>
    /// The only place that sets the fields, so a component added by other means has no builder,
    /// folder or labels. The folder is not created until something is saved.
    /// </summary>
    public static LevelGeneratorView Open(Platform.Scene.Scene scene, string folder, Action? closed = null)
    {
        var canvas = DebugUi.Canvas(CanvasName, scene);
        // The whole column (picture, buttons, settings) fits a wide window too, not only a tall one.
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var root = canvas.Transform;
        DebugUi.Panel(root, "Backdrop", Vector2.Zero, Vector2.Zero, DebugUi.Backdrop, catchesPointer: true).Stretch();
        var view = canvas.SceneObject.AddComponent<LevelGeneratorView>();
        view._folder = folder;
        view._closed = closed;
        // A startup seed makes the draws repeatable; without one the seed itself is drawn from the
        // app's random service.
        view._random = new RandomService(RandomService.StartupSeed ?? RandomService.App.Int());
        view._builder = new LevelBuilder(LevelBuilder.CarFootprints.Select(s => new Vector2Int(s.Width, s.Height)).ToArray(), view._random,
            new LevelAtlas(LevelBuilder.ToolGridSize, AtlasResolution));
        // Build comes before the LevelBuilt subscription, since Refresh writes to the title label
        // that Build creates. The explicit Refresh afterwards fills in the labels, which start out
        // empty.
        view.Build(root);
        view._builder.LevelBuilt += view.Refresh;
        view.Refresh();
        return view;
    }

    private void Build(Transform root)
    {
        _title = DebugUi.Text(root, "Title", "", new Vector2(0.5f, 1), new Vector2(1000, 80), new Vector2(0, -30), 52, Color.White);
        var picture = UiObjects.Create("Picture", root).AddComponent<LevelPictureGraphic>();
        picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(640, 640), new Vector2(0, -130));
        picture.RaycastTarget = false;
        picture.Source = () => _builder.CurrentPicture;
        // A running offset from the top edge, growing more negative downwards: buttons at -800,
        // save buttons at -910, message at -1010, first setting at -1090, then one row every 92
        // units.
        var y = -800f;
        DebugUi.Button(root, "Keep", "Keep", new Vector2(0.5f, 1), new Vector2(240, 86), new Vector2(-260, y), _builder.Keep);
        DebugUi.Button(root, "Skip", "Skip", new Vector2(0.5f, 1), new Vector2(240, 86), new Vector2(0, y), _builder.Skip);
        DebugUi.Button(root, "Close", "Close", new Vector2(0.5f, 1), new Vector2(240, 86), new Vector2(260, y), Close, DebugUi.Danger);
        y -= 110;
        DebugUi.Button(root, "Save atlas", "Save atlas", new Vector2(0.5f, 1), new Vector2(370, 86), new Vector2(-195, y), () => SaveAtlas());
        DebugUi.Button(root, "Save level", "Save level", new Vector2(0.5f, 1), new Vector2(370, 86), new Vector2(195, y), () => SaveLevel());
        y -= 100;
        _message = DebugUi.Text(root, "Message", "", new Vector2(0.5f, 1), new Vector2(1000, 60), new Vector2(0, y), 26, DebugUi.Soft);
        y -= 80;
        foreach (var setting in new[] { _builder.Padding, _builder.MinCount, _builder.MaxCount, _builder.ShapeVariety })
        {
            AddSetting(root, setting.Title, () => setting.Text, step => setting.Value += step, y);
            y -= 92;
        }
        // A separate loop because a chance moves by 0.1 a click, where the settings above move by
        // 1. Each closure keeps its own loop variable, so a row changes only its own setting.
        foreach (var chance in new[] { _builder.ChanceToRotate, _builder.ChanceToShift })
        {
            AddSetting(root, chance.Title, () => chance.Text, step => chance.Value += step * 0.1f, y);
            y -= 92;
        }
    }

    private void AddSetting(Transform root, string title, Func<string> text, Action<int> step, float y)
    {
        var row = DebugUi.Panel(root, title, new Vector2(0.5f, 1), new Vector2(900, 80), DebugUi.Card, new Vector2(0, y), 12);
        DebugUi.Text(row.Transform, "Title", title, new Vector2(0, 0.5f), new Vector2(420, 70), new Vector2(24, 0), 30, Color.White, HorizontalAlignment.Left);
        var value = DebugUi.Text(row.Transform, "Value", "", new Vector2(1, 0.5f), new Vector2(160, 70), new Vector2(-110, 0), 30, DebugUi.Accent);
        DebugUi.Button(row.Transform, "Minus", "-", new Vector2(1, 0.5f), new Vector2(72, 64), new Vector2(-290, 0), () => { step(-1); Refresh(); });
        DebugUi.Button(row.Transform, "Plus", "+", new Vector2(1, 0.5f), new Vector2(72, 64), new Vector2(-16, 0), () => { step(1); Refresh(); });
        // Text is read through a delegate, not once, so the label follows the value after each
        // click or new layout.
        _refreshers.Add(() => value.Text = text());
    }

    private void Refresh()
    {
        _title.Text = "Level generator · " + _builder.LevelLabel;
        foreach (var refresh in _refreshers) refresh();
    }

    /// <summary>Writes the atlas to the next free atlas-n.png of the folder; returns the file.</summary>
    public string SaveAtlas()
    {
        Directory.CreateDirectory(_folder);
        // Takes the first gap, not the highest number plus one: with atlas-1 and atlas-3 present,
        // the result is atlas-2.
        var n = 1;
        while (File.Exists(Path.Combine(_folder, $"atlas-{n}.png"))) n++;
        var path = _builder.SaveToFile(Path.Combine(_folder, $"atlas-{n}.png"));
        _message.Text = "Atlas written to " + path;
        return path;
    }

    /// <summary>Writes the current layout as a level asset; returns the file, or none for a layout without cars.</summary>
    public string? SaveLevel()
    {
        // Checked before the folder is touched, so a refused save leaves nothing on disk.
        if (LevelBuilderModel.CarCount(_builder.CurrentGrid) == 0)
        {
            _message.Text = "This layout has no car; nothing written";
            return null;
        }
        Directory.CreateDirectory(_folder);
        var n = 1;
        while (File.Exists(Path.Combine(_folder, $"Generated_{n:000}.json"))) n++;
        // The format pads to at least three digits: 7 gives Generated_007 and 1000 gives
        // Generated_1000. The same name, without extension, goes into the level conversion.
        var name = $"Generated_{n:000}";
        var data = GeneratedLevels.ToLevelData(_builder.CurrentGrid, name, _random);
        var path = Path.Combine(_folder, name + ".json");
        Platform.Preferences.StoredFiles.WriteAtomically(path, LevelWriter.ToJson(data));
        _message.Text = $"Level written to {path}";
        return path;
    }

    public void Close()
    {
        // The screen is destroyed before the caller's callback runs, and the callback is optional.
        SceneObject.Destroy();
        _closed?.Invoke();
    }
}

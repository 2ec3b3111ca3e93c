using System.Globalization;
using Kestrow.App.Randomness;
using Platform.Logging;
using Platform.Mathematics;
using Color = Platform.UI.Color;

namespace Kestrow.Debug.Generator;

/// <summary>
/// The level generator's tool: its six settings (with their ranges and start values), the current layout and its
/// picture, and the atlas that kept layouts go into. <see cref="Keep"/> keeps the current layout and draws the next,
/// <see cref="Skip"/> draws the next only; changing the padding, the counts or the variety draws at once, the two
/// chances apply from the next draw. Every draw comes from the one seeded stream it is given.
/// </summary>
public sealed class LevelBuilder
{
    /// <summary>The grid the tool draws on.</summary>
    public static readonly Vector2Int ToolGridSize = new(32, 32);

    /// <summary>The footprints of this game's cars (2 cells wide; 3, 4 and 5 long), standing.</summary>
    public static readonly LevelShape[] CarFootprints = [new(3, 2), new(4, 2), new(5, 2)];

    public static readonly Color ColorStart = Color.FromHex("#3C7DD9");
    public static readonly Color ColorEnd = Color.FromHex("#F2B84B");

    private static readonly Logger Logger = Log.For(typeof(LevelBuilder).FullName!);

    private readonly LevelBuilderModel _model;
    private readonly IRandomService _random;
    private readonly Vector2Int _gridSize;

    public LevelBuilder(IReadOnlyList<Vector2Int>? shapes, IRandomService random, LevelAtlas atlas, Vector2Int? gridSize = null)
    {
        if (shapes is not { Count: > 0 }) throw new ArgumentException("Declare at least one shape");
        _model = new LevelBuilderModel(shapes.Select(s => new LevelShape(s.y, s.x)).ToArray());
        _random = random;
        _gridSize = gridSize ?? ToolGridSize;
        Atlas = atlas;
        // Each range reports its minimum as the value, so the counts start at 3; variety and chances have values of their own.
        Padding = new IntSetting("Padding", 1, 6);
        MinCount = new IntSetting("Min Count", 3, 100);
        MaxCount = new IntSetting("Max Count", 3, 100);
        ShapeVariety = new IntSetting("Shape Variety", 1, shapes.Count) { Value = Math.Min(3, shapes.Count) };
        ChanceToRotate = new FloatSetting("Chance to Rotate", 0.5f);
        ChanceToShift = new FloatSetting("Chance to Shift", 0.5f);
        BuildNewLevel();
        foreach (var setting in new[] { Padding, MinCount, MaxCount, ShapeVariety }) setting.Changed += BuildNewLevel;
    }

    public IntSetting Padding { get; }
    public IntSetting MinCount { get; }
    public IntSetting MaxCount { get; }
    public IntSetting ShapeVariety { get; }
    public FloatSetting ChanceToRotate { get; }
    public FloatSetting ChanceToShift { get; }

    public LevelAtlas Atlas { get; }

    public int[,] CurrentGrid { get; private set; } = new int[0, 0];

    public LevelPicture CurrentPicture { get; private set; } = new(0, 0);

    /// <summary>"Level n", the number the current layout gets when it is kept.</summary>
    public string LevelLabel => string.Format(CultureInfo.InvariantCulture, "Level {0}", Atlas.LevelNumber + 1);

    /// <summary>Raised after every new layout.</summary>
    public event Action? LevelBuilt;

    public void BuildNewLevel()
    {
        CurrentGrid = _model.BuildLevel(_gridSize, Padding.Value, MinCount.Value, MaxCount.Value, ShapeVariety.Value,
            ChanceToRotate.Value, ChanceToShift.Value, _random);
        DrawGrid(CurrentGrid);
        LevelBuilt?.Invoke();
    }

    /// <summary>Makes the grid's picture (walls white, empty and lanes black, cars from the start to the end colour) the current one.</summary>
    public void DrawGrid(int[,] grid) => CurrentPicture = LevelPicture.Draw(grid, ColorStart, ColorEnd);

    public void Skip() => BuildNewLevel();

    public void Keep()
    {
        SaveCurrent();
        BuildNewLevel();
    }

    /// <summary>Puts the current picture into the atlas's next free slot; a full atlas keeps nothing and says so.</summary>
    public void SaveCurrent()
    {
        if (!Atlas.WriteTexture(CurrentPicture))
            Logger.Warn($"The level atlas is full ({Atlas.SlotCount} levels); save it to a file and start a new one to keep more.");
    }

    /// <summary>Writes the atlas picture as a PNG file; returns the full path.</summary>
    public string SaveToFile(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Platform.Preferences.StoredFiles.WriteAtomically(full, Atlas.Picture.ToPng());
        Logger.Info($"Level atlas written to {full} ({Atlas.LevelNumber} of {Atlas.SlotCount} levels kept).");
        return full;
    }

    /// <summary>An integer setting of the tool, kept within its range.</summary>
    public sealed class IntSetting(string title, int min, int max)
    {
        private int _value = min;

        public string Title { get; } = title;
        public int Min { get; } = min;
        public int Max { get; } = max;

        public int Value
        {
            get => _value;
            set
            {
                var clamped = Math.Clamp(value, Min, Max);
                if (clamped == _value) return;
                _value = clamped;
                Changed?.Invoke();
            }
        }

        public string Text => _value.ToString(CultureInfo.InvariantCulture);

        public event Action? Changed;
    }

    /// <summary>A chance of the tool, kept within [0, 1] and shown in percent.</summary>
    public sealed class FloatSetting(string title, float value)
    {
        private float _value = value;

        public string Title { get; } = title;

        public float Value
        {
            get => _value;
            set => _value = Math.Clamp(value, 0f, 1f);
        }

        public string Text => _value.ToString("P1", CultureInfo.InvariantCulture);
    }
}

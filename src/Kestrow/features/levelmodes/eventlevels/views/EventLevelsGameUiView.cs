using Kestrow.Views.Currency;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The series bar of an event level: filled up to and including the level being played, with a mark between each
/// two levels of the series. It shows only during event levels.
/// </summary>
public sealed class EventLevelsGameUiView : GameUiView, IAnyLevelTypeListener, IAnyCurrentLevelListener
{
    /// <summary>Makes one mark under the parent it is given.</summary>
    public Func<Transform, SceneObject>? SplitterPrefab;
    public Transform? SplitterParent;
    public UiImage? ProgressBar;

    private readonly List<SceneObject> _splitters = new();
    private ResetableObjectPool<SceneObject>? _pool;

    /// <summary>The marks in use, in order.</summary>
    public IReadOnlyList<SceneObject> Splitters => _splitters;

    private ResetableObjectPool<SceneObject> Pool => _pool ??= new ResetableObjectPool<SceneObject>(
        () => SplitterPrefab!(SplitterParent!), static (mark, taken) => mark.SetActive(taken));

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && Model.EventLevels.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyCurrentLevelListener(this);
        SetSplitters(contexts.game.EventLevelsCountOrDefault(0) - 1);
        UpdateBar();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateBar();

    /// <summary>The bar's fill: the share of the series up to and including the current level.</summary>
    public static float Fill(int level, int count) => count <= 0 ? 0 : (level + 1) / (float)count;

    private void SetSplitters(int count)
    {
        count = Math.Max(count, 0);
        if (SplitterPrefab is null || SplitterParent is null) return;
        for (var i = _splitters.Count - 1; i >= count; i--)
        {
            Pool.Push(_splitters[i]);
            _splitters.RemoveAt(i);
        }
        while (_splitters.Count < count) _splitters.Add(Pool.Get());
    }

    private void UpdateBar()
    {
        if (ProgressBar is null || _contexts is not { } contexts) return;
        var game = contexts.game;
        ProgressBar.Image.FillAmount = Fill(game.CurrentLevelOrDefault(0), game.EventLevelsCountOrDefault(0));
    }
}

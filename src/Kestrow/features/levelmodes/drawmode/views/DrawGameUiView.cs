using System.Globalization;
using Kestrow.Views.Core;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>The bar over an open arena: "Level n/m" of the day and the close button that leaves the mode.</summary>
public sealed class DrawGameUiView : EngineView, IAnyDrawModeListener, IAnyDrawModeRemovedListener
{
    public UiButtonBase? CloseButton;
    public UiLabel? Level;

    /// <summary>"Level {0}/{1}" with the day's position + 1 and the arenas per day (not localised).</summary>
    public static string LevelText(int seen, int perDay) => string.Format(CultureInfo.InvariantCulture, "Level {0}/{1}", seen + 1, perDay);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyDrawModeListener(this);
        entity.AddAnyDrawModeRemovedListener(this);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => Close());
        SceneObject.SetActive(contexts.game.hasDrawMode);
    }

    private void Close()
    {
        if (_contexts is not { } contexts || !contexts.game.hasDrawMode) return;
        contexts.game.isExitDrawMode = true;
        contexts.app.isAsyncLoading = true;
    }

    /// <summary>Escape leaves the mode as the close button does, while an arena is open (the mode's popups over it take the key first).</summary>
    private Action? _goBack;

    private void TakeBackKey(bool take)
    {
        if (take && _goBack is null)
        {
            _goBack = Close;
            GoBackList.Current?.Add(_goBack);
        }
        else if (!take && _goBack is not null)
        {
            GoBackList.Current?.Remove(_goBack);
            _goBack = null;
        }
    }

    protected override void OnDestroyed()
    {
        TakeBackKey(false);
        base.OnDestroyed();
    }

    public void OnAnyDrawMode(GameEntity entity, SceneObject value)
    {
        if (_contexts is not { } contexts) return;
        SceneObject.SetActive(true);
        TakeBackKey(true);
        // Above the arena, which opens later on the same canvas.
        Transform.SetAsLastSibling();
        var perDay = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts)?.DrawGameLevelsPerRotation ?? 0;
        if (Level is not null) Level.Text = LevelText(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game), perDay);
    }

    public void OnAnyDrawModeRemoved(GameEntity entity)
    {
        var open = _contexts is { game.hasDrawMode: true };
        SceneObject.SetActive(open);
        if (!open) TakeBackKey(false);
    }
}

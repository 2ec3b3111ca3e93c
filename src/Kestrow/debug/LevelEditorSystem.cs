using Varnix;

namespace Kestrow.Debug;

/// <summary>Watches the E key: each press switches the level editor, restarting play at the completed-levels index when it opens.</summary>
public sealed class LevelEditorSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (LevelEditorService.Host?.Input.WasPressed(Platform.Input.Key.E) == true) LevelEditorService.EditorToggle(contexts, true);
    }
}

using Kestrow.App;
using Kestrow.Debug.Cheats;

namespace Kestrow.Debug;

/// <summary>The debug tools themselves, as options of the console.</summary>
[Cheat("Debug tools")]
public sealed class DebugToolsCheats(DebugTools tools)
{
    public string GameTime => TimeService.Instance.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    public bool LevelOverlay
    {
        get => tools.OverlayShown;
        set => tools.OverlayShown = value;
    }

    /// <summary>Opens the editor on the level being played (the E key opens it at the completed-levels index).</summary>
    public void OpenLevelEditor()
    {
        tools.ToggleConsole();
        LevelEditorService.EditorStart(Contexts.sharedInstance, true);
    }

    public void OpenLevelGenerator() => tools.OpenGenerator();
}

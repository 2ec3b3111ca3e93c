using Kestrow.Features.LevelModes.DrawMode.Systems;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode;

/// <summary>
/// The draw-a-path mode: its configuration, the three stored day values, the daily reset, the arena bar, leaving
/// and opening arenas through the day's rotation, and the drive, finish and fail of an open arena.
/// </summary>
public sealed class DrawModeFeature : Feature
{
    public DrawModeFeature(Contexts contexts)
    {
        Add(new DrawGameConfigSystem(contexts));
        Add(new DrawModeSeenLevelUserDataSystem(contexts));
        Add(new DrawModeDayUserDataSystem(contexts));
        Add(new DrawModeLastDayUserDataSystem(contexts));
        Add(new DrawModeLastDayResetSystem(contexts));
        Add(new LoadDrawModeUiSystem(contexts));
        Add(new ExitDrawModeSystem(contexts));
        Add(new StartDrawModeSystem(contexts));
        Add(new DrawModeDriveSystem(contexts));
        Add(new DrawModeFinishSystem(contexts));
        Add(new DrawModeFailSystem(contexts));
    }
}

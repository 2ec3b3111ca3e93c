
/*
 * Selects the engine pass; TickablesService treats unlisted values as Update.
 */
namespace Vexmoor.Utils.Di.Tickables;

public enum TickType
{
    PreUpdate = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 3,
}

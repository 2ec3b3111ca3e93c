
/*
 * Tells drag listeners whether a drag begins, moves or ends.
 */
namespace Vexmoor.Utils.Features.InputUi.Enums;

public enum DragType
{
    Start = 0,
    Update = 1,
    End = 2,
}

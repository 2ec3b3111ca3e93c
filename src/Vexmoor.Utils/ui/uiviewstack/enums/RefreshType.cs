
/*
 * Names the moments around a show or hide at which refreshes run.
 */
namespace Vexmoor.Utils.UiViewStack.Enums;

public enum RefreshType
{
    BeforeShow = 0,
    AfterShow = 1,
    BeforeHide = 2,
    AfterHide = 3,
}

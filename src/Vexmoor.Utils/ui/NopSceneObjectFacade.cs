
/*
 * Ignores activation requests and reports itself as present, never as null.
 */
namespace Vexmoor.Utils.UI;

public sealed class NopSceneObjectFacade : ISceneObjectFacade
{
    public static readonly NopSceneObjectFacade Instance = new();

    public bool IsNull => false;

    public void SetActive(bool active) { }
}

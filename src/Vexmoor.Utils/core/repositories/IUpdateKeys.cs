
/*
 * Lets a keyed store rebuild its keys from its values, as ScriptableObjectKeyValueRepository does.
 */
namespace Vexmoor.Utils.Repositories;

public interface IUpdateKeys
{
    void UpdateKeysFromValues();
}

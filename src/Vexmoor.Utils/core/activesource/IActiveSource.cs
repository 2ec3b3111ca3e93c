
namespace Vexmoor.Utils.ActiveSource;

/// <summary>Something that several owners may switch off; active unless some owner has switched it off.</summary>
public interface IActiveSource
{
    void SetActiveAll(object owner, bool active);
}

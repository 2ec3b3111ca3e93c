namespace Vexmoor.Utils.UI;

/// <summary>Something that can be put back to its starting state, to be used again.</summary>
public interface IResetable
{
    void Reset();
}

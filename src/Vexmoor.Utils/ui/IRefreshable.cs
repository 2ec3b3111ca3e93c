namespace Vexmoor.Utils.UI;

/// <summary>Something that redraws itself from its data.</summary>
public interface IRefreshable
{
    void Refresh();
}

namespace Vexmoor.Utils.UI;

/// <summary>Something that shows and hides itself, animated unless asked to be instant.</summary>
public interface IVisible
{
    Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
}

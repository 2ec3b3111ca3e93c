namespace Vexmoor.Utils.UI;

/// <summary>Something that shows and hides itself, animated unless asked to be instant.</summary>
public interface IVisible
{
    Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
}

public sealed class NopVisible : IVisible
{
    public static readonly NopVisible Instance = new();

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>Something that redraws itself from its data.</summary>
public interface IRefreshable
{
    void Refresh();
}

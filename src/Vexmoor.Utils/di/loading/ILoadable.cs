
namespace Vexmoor.Utils.Loading;

/// <summary>Something that loads itself.</summary>
public interface ILoadable
{
    Task Load(CancellationToken cancellationToken);
}


/*
 * Declares reading of a value that may be absent: TryGet reports absence, while Get in the
 * implementations throws.
 */
namespace Vexmoor.Utils.Repositories;

public interface IReadOnlySingleRepository<TObject>
{
    bool HasValue { get; }
    bool Contains(TObject obj);
    bool TryGet(out TObject obj);
    TObject Get();
}

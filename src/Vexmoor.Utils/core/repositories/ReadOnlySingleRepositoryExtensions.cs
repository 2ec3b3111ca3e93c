/*
 * Turns the try pattern of a single-value repository into an optional, which is None when TryGet
 * returns false.
 */
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Repositories;

public static class ReadOnlySingleRepositoryExtensions
{
    public static Optional<TObject> GetOptional<TObject>(this IReadOnlySingleRepository<TObject> repository) =>
        repository.TryGet(out var value) ? Optional<TObject>.Some(value) : Optional<TObject>.None;
}

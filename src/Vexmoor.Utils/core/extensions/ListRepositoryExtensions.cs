/*
 * Adds a sequence to a repository one element at a time, so elements ahead of a failure have
 * already been passed to Add.
 */
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Extensions;

public static class ListRepositoryExtensions
{
    public static void AddRange<T>(this IListRepository<T> listRepository, IEnumerable<T> sequence)
    {
        foreach (var element in sequence) listRepository.Add(element);
    }
}

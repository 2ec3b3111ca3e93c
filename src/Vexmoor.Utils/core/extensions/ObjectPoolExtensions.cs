using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

public static class ObjectPoolExtensions
{
    public static void ReleaseRange<T>(this ObjectPool<T> pool, IEnumerable<T> sequence) where T : class
    {
        foreach (var element in sequence) pool.Push(element);
    }
}


namespace Vexmoor.Utils.Caching.Cache;

/// <summary>A try-get function that writes its result through <paramref name="result"/>.</summary>
public delegate bool TryGetResultDelegate<T>(out T result);

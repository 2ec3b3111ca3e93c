namespace Vexmoor.Utils.Extensions;

/// <summary>Tries to turn one source element into a result.</summary>
public delegate bool TrySelectDelegate<in TSource, TResult>(TSource source, out TResult result);


namespace Vexmoor.Utils.Caching.Cache;

/// <summary>A try-get answer computed once for the lifetime of the object, whatever it answered.</summary>
public class TryGetCachedResult<TResult>(TryGetResultDelegate<TResult> tryGetResult)
{
    private readonly TryGetResultDelegate<TResult> _tryGetResult = tryGetResult;
    private bool _executed;
    private bool _hasResult;
    private TResult _result = default!;

    public bool TryGet(out TResult result)
    {
        if (!_executed)
        {
            _executed = true;
            _hasResult = _tryGetResult(out _result);
        }
        result = _result;
        return _hasResult;
    }
}

using Vexmoor.Utils.Caching.Resettables;

namespace Vexmoor.Utils.Caching.Cache;

/// <summary>A result computed on first <see cref="Get"/> and kept until <see cref="ClearCache"/>.</summary>
public class CachedResult<TResult>(Func<TResult> getResult) : IClearableCache
{
    private readonly Func<TResult> _getResult = getResult;
    private bool _executed;
    private TResult _result = default!;

    /// <summary>
    /// The kept result, computing it first when needed. The flag is set before the call, so a call from inside the
    /// function, or any call after the function threw, returns the previous result.
    /// </summary>
    public TResult Get()
    {
        if (!_executed)
        {
            _executed = true;
            _result = _getResult();
        }
        return _result;
    }

    public virtual void ClearCache() => _executed = false;
}

using System.Reflection;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>A configuration that answers from its overrides (given to <see cref="Wrap"/>) where it names a member, else from the wrapped one.</summary>
public class OverriddenConfig<T> : DispatchProxy where T : class
{
    private T _inner = null!;
    private IReadOnlyDictionary<string, object?> _overrides = new Dictionary<string, object?>();

    public static T Wrap(T inner, IReadOnlyDictionary<string, object?> overrides)
    {
        var config = Create<T, OverriddenConfig<T>>();
        var proxy = (OverriddenConfig<T>)(object)config;
        proxy._inner = inner;
        proxy._overrides = overrides;
        return config;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        var name = method!.Name.StartsWith("get_", StringComparison.Ordinal) ? method.Name[4..] : method.Name;
        return _overrides.TryGetValue(name, out var value) ? value : method.Invoke(_inner, args);
    }
}

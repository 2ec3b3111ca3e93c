namespace Kestrow.Services.FirebaseSdk;

/// <summary>An analytics event parameter: a name with a text, a 64-bit integer or a double value.</summary>
public sealed class Parameter
{
    public Parameter(string name, string value)
    {
        Name = name;
        Value = value;
    }

    public Parameter(string name, long value)
    {
        Name = name;
        Value = value;
    }

    public Parameter(string name, double value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    public override string ToString() => Name + "=" + Value;
}

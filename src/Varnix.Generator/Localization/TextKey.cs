using System.Collections.Generic;

namespace Varnix.Generator.Localization;

/// <summary>One key of the list: its text, its member name and its parameters in order.</summary>
internal sealed class TextKey
{
    public TextKey(string key, IReadOnlyList<string> parameters)
    {
        Key = key;
        Parameters = parameters;
    }

    public string Key { get; }

    public IReadOnlyList<string> Parameters { get; }

    public string MemberName => Key.Replace(".", "");
}

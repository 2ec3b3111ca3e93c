
namespace Kestrow.Views.Ui;

/// <summary>
/// A value of a string-valued enumeration; subclasses declare their values as constants. It converts to its value.
/// </summary>
[Serializable]
public class StringEnum
{
    public string Value = "";

    public static implicit operator string(StringEnum value) => value.Value;

    public override string ToString() => Value;
}

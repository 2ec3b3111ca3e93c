
namespace Vexmoor.Utils.Localization;

/// <summary>A text without arguments: a fixed string or a localization key.</summary>
public interface IText0;

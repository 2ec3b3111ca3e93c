
namespace Vexmoor.Utils.Localization;

/// <summary>A text that still needs one argument.</summary>
public interface IText1;

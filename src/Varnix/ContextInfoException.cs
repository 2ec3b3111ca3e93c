
/*
 * Reports component names that differ in number from the context's total, so each index has
 * exactly one name.
 */
namespace Varnix;

public class ContextInfoException : VarnixException
{
    public ContextInfoException(IContext context, ContextInfo contextInfo)
        : base("Invalid ContextInfo for '" + context + "'!\nExpected " + context.totalComponents
               + " componentName(s) but got " + contextInfo.componentNames.Length + ":",
            string.Join("\n", contextInfo.componentNames))
    {
    }
}

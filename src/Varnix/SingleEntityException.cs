
/*
 * Reports that a collection expected to hold exactly one entity held another number, given in the
 * message.
 */
namespace Varnix;

public class SingleEntityException : VarnixException
{
    public SingleEntityException(int count)
        : base("Expected exactly one entity in collection but found " + count + "!",
            "Use collection.SingleEntity() only when you are sure that there is exactly one entity.")
    {
    }
}

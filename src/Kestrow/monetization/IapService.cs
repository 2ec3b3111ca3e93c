/// <summary>The store purchase service; the App context holds the instance.</summary>
public class IapService
{
}

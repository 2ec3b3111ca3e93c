
namespace Ostrane.Features.Networking.Model;

/// <summary>Creates requests and reads finished ones into responses.</summary>
public interface IWebRequestResponseFactory
{
    IWebRequest NewWebRequestInstance();

    IWebResponse NewWebResponseInstance(IWebRequest webRequest);
}

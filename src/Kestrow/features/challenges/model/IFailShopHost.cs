
namespace Kestrow.Features.Challenges.Model;

/// <summary>A fail popup that carries a fail shop: a pack bought while it shows is offered in its shop.</summary>
public interface IFailShopHost
{
    void OnPackGranted(string currencyId);
}

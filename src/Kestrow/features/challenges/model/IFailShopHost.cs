
namespace Kestrow.Features.Challenges.Model;

/// <summary>A fail popup that carries a fail shop: a pack bought while it shows goes on with the level.</summary>
public interface IFailShopHost
{
    void OnPackGranted(string currencyId);
}

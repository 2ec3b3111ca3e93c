
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>One purchase the store keeps: the product and the transaction.</summary>
public sealed record StoreRecord(string ProductId, string TransactionId);

/*
 * Pairs the contexts adapter with the store adapter factory for handing to
 * IapServiceFactoryBase.CreateInstance.
 */
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

public sealed record IapServiceAdapters(IIapServiceContextsAdapter ContextsAdapter, IEngineStoreAdapterFactory EngineStoreAdapterFactory);

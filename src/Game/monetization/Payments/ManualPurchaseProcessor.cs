/*
 * Refuses each manual price: the test is false, and an attempt to pay logs a warning and fails
 * without spending anything.
 */
using Engine.Diagnostics;

namespace Client.Services.Payments;

public sealed class ManualPurchaseProcessor : BasePurchaseProcessor<ManualPrice>
{
    protected override bool CanProcess(ManualPrice price) => false;

    protected override Task<bool> Process(ManualPrice price)
    {
        Log.Warning("Can`t process ManualPrice. Convert to other IPrice variant.");
        return Task.FromResult(false);
    }

    protected override string GetPriceAsString(ManualPrice price) => "None";
}

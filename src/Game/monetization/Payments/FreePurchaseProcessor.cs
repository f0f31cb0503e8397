/*
 * Settles a free price by succeeding at once without spending anything, and labels it "Free".
 */
namespace Client.Services.Payments;

public sealed class FreePurchaseProcessor : BasePurchaseProcessor<FreePrice>
{
    protected override Task<bool> Process(FreePrice price) => Task.FromResult(true);

    protected override string GetPriceAsString(FreePrice price) => "Free";
}

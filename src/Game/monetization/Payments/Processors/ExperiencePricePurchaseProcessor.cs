/*
 * Adds up, afresh at each call, the experience the quest service reports for the levels of the
 * shown biome, and compares the sum with the price's amount. Paying repeats the comparison, so it
 * can fail if another biome is shown by then.
 */
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Quests;
using Client.Services.Payments;
using Engine.Diagnostics;

namespace Client.Game.Payments.Purchases.Processors;

/// <summary>
/// An experience price is payable while the quest experience of the biome the map shows reaches its amount; paying
/// spends nothing.
/// </summary>
public sealed class ExperiencePricePurchaseProcessor(IMapService mapService, IQuestService questService) : BasePurchaseProcessor<ExperiencePrice>
{
    /// <summary>
    /// The bound is inclusive: levels worth 10, 0 and 25 give 35, which meets an amount of 35 but
    /// not 36.
    /// </summary>
    protected override bool CanProcess(ExperiencePrice price) => ShownBiomeExperience() >= price.Amount;

    protected override Task<bool> Process(ExperiencePrice price) => Task.FromResult(CanProcess(price));

    protected override string GetPriceAsString(ExperiencePrice price) =>
        price.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private int ShownBiomeExperience()
    {
        var biomes = mapService.Biomes;
        var index = mapService.CurrentOpenedBiomeIndex;
        // An index off the map counts as 0 experience, which fails an amount above 0 but still
        // meets an amount of 0.
        if (index < 0 || index >= biomes.Length)
        {
            Log.Warning($"Experience price: the shown biome {index} is not on the map, so it holds no experience.");
            return 0;
        }
        var experience = 0;
        var levels = biomes[index].Levels;
        for (var i = 0; i < levels.Count; i++)
            experience += questService.GetQuestExperience(levels[i]);
        return experience;
    }
}

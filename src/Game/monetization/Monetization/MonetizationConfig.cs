using Engine.Scenes;

namespace Client.Services.Monetization;

/// <summary>The monetization trigger rules made in the editor, and how many levels come before banners and interstitials.</summary>
public sealed class MonetizationConfig
{
    [SerializeField] private int _levelsBeforeInter;
    [SerializeField] private int _levelsBeforeBanner;
    public List<MonetizationParams> items = [];

    public MonetizationConfig()
    {
    }

    public MonetizationConfig(int levelsBeforeInter, int levelsBeforeBanner, List<MonetizationParams> items)
    {
        _levelsBeforeInter = levelsBeforeInter;
        _levelsBeforeBanner = levelsBeforeBanner;
        this.items = items;
    }

    public int LevelsBeforeInter => _levelsBeforeInter;

    public int LevelsBeforeBanner => _levelsBeforeBanner;

    public IReadOnlyList<MonetizationParams> Items => items;
}

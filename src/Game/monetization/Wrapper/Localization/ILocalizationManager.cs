/*
 * Offers texts by key; placeholder values that are left out become null.
 */
namespace Plyx.Wrapper.Localization;

public interface ILocalizationManager
{
    void Initialize();

    string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null);
}

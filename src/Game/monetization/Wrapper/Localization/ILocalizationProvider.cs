/*
 * Supplies the localization manager's texts; callers pass all five values, null included.
 */
namespace Plyx.Wrapper.Localization;

public interface ILocalizationProvider
{
    void Initialize();

    string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5);
}

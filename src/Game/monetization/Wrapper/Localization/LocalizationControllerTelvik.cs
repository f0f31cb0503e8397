/*
 * Hands lookups to the current runtime's kit, passing the five values in order so that val1 fills
 * "{1}" there.
 */
using Engine.Scenes;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Localization;

/// <summary>The kit's texts.</summary>
public class LocalizationControllerTelvik : Component, ILocalizationProvider
{
    public void Initialize()
    {
    }

    public string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5) =>
        Telvik.Current.GetLocalizedString(key, val1, val2, val3, val4, val5);
}

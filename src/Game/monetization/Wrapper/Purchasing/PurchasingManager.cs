/*
 * Forwards every premium call to the current Telvik kit, so no flag is cached here.
 */
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Purchasing;

/// <summary>The kit's premium flag.</summary>
public class PurchasingManager
{
    public void EnablePremium() => Telvik.Current.EnablePremium();

    public void DisablePremium() => Telvik.Current.DisablePremium();

    public bool IsPremium() => Telvik.Current.IsPremium;
}

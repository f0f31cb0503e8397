/*
 * Closes TypeSerialized over IMonetization, giving that construction a non-generic name.
 */
using Client.Services.Monetization;

namespace Client.Common;

public class MonetizationType : TypeSerialized<IMonetization>
{
}

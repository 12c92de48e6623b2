namespace Railvault.Core;

/// <summary>An advert: its picture's address and where a click leads.</summary>
public sealed record HADInformation(string ad_id, string ad_name, string ad_url, string ad_dest);

/// <summary>The lowest <paramref name="len"/> bits of <paramref name="val"/>.</summary>
public readonly record struct BitString(int len, int val);

namespace Volleyball.Game.Art;

/// <summary>A 64-bit FNV-1a digest, the same on every run and machine, that tells whether files were made from the same inputs.</summary>
/// <remarks>It guards against stale caches, not against tampering, so it needs no cryptographic library (whose load would stay resident).</remarks>
public sealed class ContentDigest
{
    const ulong offsetBasis = 14695981039346656037, prime = 1099511628211;

    ulong hash = offsetBasis;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        var h = hash;
        foreach (var b in bytes)
            h = (h ^ b) * prime;
        hash = h;
    }

    public void Append(int value) => Append(BitConverter.GetBytes(value));

    public string ToHex() => hash.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
}

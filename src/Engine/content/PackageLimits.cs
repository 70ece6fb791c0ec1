namespace Rosewood.Engine;

/// <summary>
/// What a content package may hold. A package is read whole into memory, so every size is checked against these
/// before anything is inflated, and each entry is inflated only up to the size it declares.
/// </summary>
public sealed record PackageLimits
{
    public static PackageLimits Default { get; } = new();

    /// <summary>Size of the package file itself.</summary>
    public long MaxPackageBytes { get; init; } = 256L * 1024 * 1024;

    public int MaxEntries { get; init; } = 1024;

    /// <summary>Uncompressed size of any one entry.</summary>
    public long MaxEntryBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>Uncompressed size of all entries together.</summary>
    public long MaxTotalBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>Uncompressed over compressed size, checked for entries above <see cref="RatioCheckFromBytes"/>.</summary>
    public double MaxCompressionRatio { get; init; } = 200;

    public long RatioCheckFromBytes { get; init; } = 1024 * 1024;

    public JsonLimits Manifest { get; init; } = JsonLimits.Manifest;
}

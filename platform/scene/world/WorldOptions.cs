namespace Kaltmere.Platform;

/// <summary>What a host decides about a world.</summary>
/// <param name="Catalogue">The scenes and assets.</param>
/// <param name="DataFolder">Where preferences, the log and other files are kept.</param>
/// <param name="Seed">Starts <see cref="Rng"/>: the same seed and inputs give the same run.</param>
public sealed record WorldOptions(Catalogue Catalogue, string DataFolder, int Seed = 0);

/*
 * Holds the version as a constant, copied into callers when compiled.
 */
namespace Kaltmere.Vehicles;

public static class ZEVN_Version
{
    public const string version = "1.0.0";
}

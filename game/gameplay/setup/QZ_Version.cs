/*
 * Holds the version text as a constant, which is compiled into the code that reads it.
 */
namespace Kaltmere;

public static class QZ_Version
{
    public const string version = "1.0.0";
}

/*
 * Names the levels that Quality clamps between 0 and Ultra, so Ultra must stay highest.
 */
namespace Kaltmere.Platform;

public enum QualityLevel
{
    Low,
    Medium,
    High,
    Ultra,
}

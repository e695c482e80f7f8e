/*
 * Throws a TestFailure unless two vectors lie within the tolerance; the negated test makes a NaN
 * distance fail too.
 */
namespace Kaltmere.Testing;

/// <summary>Comparisons that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new TestFailure($"Expected {expected} within {tolerance}, but was {actual}.");
    }
}

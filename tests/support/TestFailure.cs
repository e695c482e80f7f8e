namespace Kaltmere.Testing;

/// <summary>An expectation of the test host that did not hold.</summary>
public sealed class TestFailure(string message) : Exception(message);

/*
 * Gives a Tracer a priority of -20 and changes nothing else.
 */
namespace Kaltmere.Platform.Tests;

[Priority(-20)]
internal sealed class EarlyTracer(Trace trace, string label) : Tracer(trace, label);

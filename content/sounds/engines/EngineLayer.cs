namespace Kaltmere.Content;

/// <summary>An engine held at one speed, on and off the throttle.</summary>
public sealed record EngineLayer(float Rpm, Sound On, Sound Off);

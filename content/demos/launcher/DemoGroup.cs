namespace Kaltmere.Content;

/// <summary>The sections of the launcher's menu.</summary>
public enum DemoGroup
{
    Demos,
    Rigs,
}

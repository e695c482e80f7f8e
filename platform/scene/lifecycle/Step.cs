namespace Kaltmere.Platform;

/// <summary>The steps of a <see cref="Component"/>; each is its method's name without the "On".</summary>
[Flags]
internal enum Step
{
    Create = 1 << 0,
    Enabled = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    AfterFrame = 1 << 5,
    Gui = 1 << 6,
    AppPauseChanged = 1 << 7,
    AppQuit = 1 << 8,
    Disabled = 1 << 9,
    Destroyed = 1 << 10,
    ContactBegin = 1 << 11,
    ContactStay = 1 << 12,
    ContactEnd = 1 << 13,
    TriggerEnter = 1 << 14,
    TriggerStay = 1 << 15,
    TriggerExit = 1 << 16,
}

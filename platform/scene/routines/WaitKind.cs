/*
 * Names what ends a wait; Resume also takes one as its moment.
 */
namespace Kaltmere.Platform;

internal enum WaitKind
{
    GameTime,
    RealTime,
    Condition,
    PhysicsStep,
    EndOfFrame,
    Nested,
}

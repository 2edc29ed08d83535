/*
 * Tells the scheduler which queue and readiness test a waiting routine needs.
 */
namespace Pellora.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    Until,
    Child,
    EndOfFrame,
    FixedStep,
}

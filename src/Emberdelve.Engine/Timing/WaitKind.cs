/*
 * Selects the test that decides when a waiting routine resumes.
 */
namespace Emberdelve.Engine;

internal enum WaitKind
{
    RealSeconds,
    Seconds,
    Step,
    Condition,
}

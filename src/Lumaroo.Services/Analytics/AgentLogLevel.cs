/*
 * Ranks log severity by ascending number, from Verbose at 2 to Error at 6.
 */
namespace Lumaroo.Services;

public enum AgentLogLevel
{
    Verbose = 2,
    Debug = 3,
    Info = 4,
    Warn = 5,
    Error = 6,
}

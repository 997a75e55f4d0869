/*
 * Receives finished log entries; Debug calls Write while holding its lock.
 */
namespace Lumaroo.Engine;

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/*
 * Tells the world's log sink how grave a message is, mildest first.
 */
namespace Rubblewake.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

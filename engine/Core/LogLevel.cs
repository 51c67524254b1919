/*
 * Log hands the level to each sink unfiltered, beside the message.
 */
namespace Varnholt.Engine.Core;

public enum LogLevel { Info, Warning, Error }

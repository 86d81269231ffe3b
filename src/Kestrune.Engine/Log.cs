/*
 * Gives the window code one place to log to.
 */
namespace Kestrune.Engine;

public static class Log;

/*
 * Ranks log lines by ascending severity; Log.Write compares the values, so their order decides
 * what is dropped.
 */
namespace ScoopShop.Engine.Services;

public enum LogLevel { Debug, Warning, Error }

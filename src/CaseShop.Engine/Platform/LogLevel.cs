namespace CaseShop.Engine;

/// <summary>How much a log line matters: information, a warning (something is off, the game goes on) or an error.</summary>
public enum LogLevel { Info, Warning, Error }

namespace CaseShop.Engine;

public enum LogLevel { Info, Warning, Error }

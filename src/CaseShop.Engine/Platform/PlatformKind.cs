namespace CaseShop.Engine;

/// <summary>Which platform the game believes it runs on; the desktop can pose as a phone so the mobile paths run.</summary>
public enum PlatformKind { Android, IPhone, WindowsEditor, Desktop }

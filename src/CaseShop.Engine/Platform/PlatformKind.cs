namespace CaseShop.Engine;

/// Which platform the game believes it runs on; the desktop can pose as a phone so the mobile paths run.
public enum PlatformKind { Android, IPhone, WindowsEditor, Desktop }

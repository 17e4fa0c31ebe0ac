namespace CaseShop.Engine;

/// Restart plays each loop from the start values again; Yoyo plays every second loop backwards.
public enum LoopType { Restart, Yoyo }

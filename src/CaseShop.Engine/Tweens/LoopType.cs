namespace CaseShop.Engine;

/// <summary>Restart plays each loop from the start values again; Yoyo plays every second loop backwards.</summary>
public enum LoopType { Restart, Yoyo }

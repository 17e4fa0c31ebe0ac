namespace CaseShop.Engine;

public enum WrapMode { Clamp, Repeat }

namespace CaseShop.Engine;

public enum TextAlignment { Left, Center, Right }

namespace CaseShop.Engine;

/// <summary>How a tween's progress maps onto its value. The default of every tween is OutQuad.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, InOutSine, OutBack }

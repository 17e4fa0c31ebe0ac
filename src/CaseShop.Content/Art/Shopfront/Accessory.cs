namespace CaseShop.Content;

/// The one extra touch of a customer's look (glasses, a bow, freckles...), or none.
public enum Accessory { None, Glasses, Earrings, Bow, Freckles, Headphones }

namespace CaseShop.Content;

/// The cut of a customer's top.
public enum TopCut { Tee, Hoodie, Stripes, Collar, Overalls, Heart }

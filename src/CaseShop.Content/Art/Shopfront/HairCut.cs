namespace CaseShop.Content;

/// How a customer wears their hair.
public enum HairCut { Bob, Curls, Bun, Long, Spiky, Pigtails }

namespace CaseShop.Content;

/// The finished looks a decoration scene makes of its case, so no scene makes the looks of another: the glued case and
/// every spray colour, every acrylic colour, or none (pop-it, fill-up and marble lay pictures of their own over the phone).
public enum CaseFinish { None, Sprayed, Acrylic }

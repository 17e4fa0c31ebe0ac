namespace CaseShop.Desktop.Rendering;

/// How much of the screen a frame changes: nothing (it is not drawn), a part (only that is drawn again), or the whole.
internal enum ScreenChange { None, Part, Whole }

using System.Numerics;

namespace CaseShop.Desktop.Autoplay;

/// The bot's pointer for one frame, in reference-screen units.
internal readonly record struct PointerStep(Vector2 Position, bool Held);

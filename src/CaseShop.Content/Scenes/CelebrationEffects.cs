using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// The celebration bursts of the sound cues, in world units (the view is 5.625 wide and 10 high, centred on 0):
/// confetti from the lower corners and the middle, firework bursts high on the screen, coins raining from the top.
public static class CelebrationEffects
{
    private static readonly List<Color> ConfettiColours = new() { Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon, Palette.Sky, Palette.Peach };
    private static readonly List<Color> WarmSparks = new() { Palette.Lemon, Palette.Peach, Palette.Pink, Palette.White };
    private static readonly List<Color> CoolSparks = new() { Palette.Sky, Palette.Mint, Palette.Lilac, Palette.White };

    /// Paper shot up hard that slows in the air, then drifts down side to side.
    private static readonly Motion Cannon = new(Count: 80, Spread: 26, Speed: (14, 19), Gravity: -5, Drag: 1.6f, Flutter: 1.3f,
        Lifetime: (3.2f, 4.2f), Size: (0.12f, 0.22f), Spin: 420);
    private static readonly Motion Burst = Cannon with { Count = 110, Spread = 360, Speed = (3, 8), Gravity = -3.5f, Flutter = 1.1f, Lifetime = (2.2f, 3.2f) };
    private static readonly Motion Sparks = new(Count: 90, Spread: 360, Speed: (3.6f, 5), Gravity: -1.4f, Drag: 2, Flutter: 0,
        Lifetime: (1.1f, 1.7f), Size: (0.14f, 0.24f), Spin: 180);
    private static readonly Motion Fountain = new(Count: 26, Spread: 80, Speed: (4, 7), Gravity: -9, Drag: 0.4f, Flutter: 0,
        Lifetime: (1.1f, 1.5f), Size: (0.2f, 0.3f), Spin: 300);
    private static readonly Motion Glints = new(Count: 10, Spread: 360, Speed: (1.2f, 2.2f), Gravity: 0, Drag: 3, Flutter: 0,
        Lifetime: (0.4f, 0.7f), Size: (0.08f, 0.16f), Spin: 180);
    private static readonly Motion Rain = new(Count: 45, Spread: 16, Speed: (1, 2.5f), Gravity: -7, Drag: 0.3f, Flutter: 0,
        Lifetime: (1.8f, 2.2f), Size: (0.32f, 0.44f), Spin: 240) { Direction = -90, EmitSeconds = 0.9f };

    public static List<ParticleEffect> Confetti(SceneObject parent, ArtLibrary art)
    {
        var paper = new List<Sprite>
        {
            art.Svg("fx/confetti_strip.svg", 40, 100), art.Svg("fx/confetti_curl.svg", 100, 60),
            art.Svg("fx/confetti_dot.svg", 64, 64), art.Svg("fx/confetti_heart.svg", 80, 72),
        };
        return new List<ParticleEffect>
        {
            Effect(parent, "ConfettiLeft", new Vector3(-2.7f, -4.6f, 0), paper, ConfettiColours, Cannon with { Direction = 68 }),
            Effect(parent, "ConfettiRight", new Vector3(2.7f, -4.6f, 0), paper, ConfettiColours, Cannon with { Direction = 112 }),
            Effect(parent, "ConfettiBurst", new Vector3(0, 0.8f, 0), paper, ConfettiColours, Burst),
        };
    }

    public static List<ParticleEffect> Fireworks(SceneObject parent, ArtLibrary art)
    {
        var sparks = new List<Sprite> { art.Svg("fx/spark.svg", 64, 64), art.Svg("fx/confetti_dot.svg", 64, 64) };
        return new List<ParticleEffect>
        {
            Effect(parent, "FireworkLeft", new Vector3(-1.4f, 2.6f, 0), sparks, WarmSparks, Sparks),
            Effect(parent, "FireworkRight", new Vector3(1.5f, 1.6f, 0), sparks, CoolSparks, Sparks),
            Effect(parent, "FireworkTop", new Vector3(0.2f, 3.4f, 0), sparks, ConfettiColours, Sparks),
        };
    }

    public static List<ParticleEffect> CoinShowers(SceneObject parent, ArtLibrary art)
    {
        var coin = new List<Sprite> { art.Svg("fx/coin.svg", 120, 120) };
        var white = new List<Color> { Palette.White };
        var top = new Vector3(0, 5.4f, 0);
        return new List<ParticleEffect>
        {
            Effect(parent, "CoinShowerWide", top, coin, white, Rain with { Area = 2.6f }),
            Effect(parent, "CoinShowerMiddle", top, coin, white, Rain with { Count = 30, Area = 1.2f }),
        };
    }

    /// The win dialog's coins, thrown up and out from the pay and falling back past it.
    public static ParticleEffect CoinBurst(SceneObject parent, ArtLibrary art) =>
        Effect(parent, "CoinBurst", parent.Transform.Position, new List<Sprite> { art.Svg("fx/coin.svg", 120, 120) }, new List<Color> { Palette.White }, Fountain);

    /// The glints a rating star throws as it lands.
    public static ParticleEffect StarGlints(SceneObject star, ArtLibrary art) =>
        Effect(star, "Glints", star.Transform.Position, new List<Sprite> { art.Svg("fx/spark.svg", 64, 64) }, WarmSparks, Glints);

    private static ParticleEffect Effect(SceneObject parent, string name, Vector3 at, List<Sprite> sprites, List<Color> colours, Motion motion)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = at;
        var e = o.AddComponent<ParticleEffect>();
        e.Sprites = sprites;
        e.Colors = colours;
        e.Count = motion.Count;
        e.EmitDuration = motion.EmitSeconds;
        e.EmitArea = new Vector2(motion.Area, 0);
        e.Direction = motion.Direction;
        e.Spread = motion.Spread;
        (e.SpeedMin, e.SpeedMax) = motion.Speed;
        e.Gravity = motion.Gravity;
        e.Drag = motion.Drag;
        e.Flutter = motion.Flutter;
        (e.LifetimeMin, e.LifetimeMax) = motion.Lifetime;
        (e.SizeMin, e.SizeMax) = motion.Size;
        e.SpinMax = motion.Spin;
        return e;
    }

    /// How one kind of burst moves: directions in degrees, speeds in world units a second, sizes in world units.
    private sealed record Motion(int Count, float Spread, (float, float) Speed, float Gravity, float Drag, float Flutter,
        (float, float) Lifetime, (float, float) Size, float Spin)
    {
        public float Direction { get; init; } = 90;
        public float EmitSeconds { get; init; }
        /// Half the width of the line the burst starts from.
        public float Area { get; init; }
    }
}

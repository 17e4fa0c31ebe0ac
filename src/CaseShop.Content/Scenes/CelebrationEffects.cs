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

    public static List<ParticleEffect> Confetti(SceneObject parent, ArtLibrary art)
    {
        var sprites = new List<Sprite>
        {
            art.Svg("fx/confetti_strip.svg", 40, 100), art.Svg("fx/confetti_curl.svg", 100, 60),
            art.Svg("fx/confetti_dot.svg", 64, 64), art.Svg("fx/confetti_heart.svg", 80, 72),
        };
        return new List<ParticleEffect>
        {
            ConfettiCannon(parent, "ConfettiLeft", new Vector3(-2.7f, -4.6f, 0), 68, sprites),
            ConfettiCannon(parent, "ConfettiRight", new Vector3(2.7f, -4.6f, 0), 112, sprites),
            ConfettiBurst(parent, sprites),
        };
    }

    public static List<ParticleEffect> Fireworks(SceneObject parent, ArtLibrary art)
    {
        var sprites = new List<Sprite> { art.Svg("fx/spark.svg", 64, 64), art.Svg("fx/confetti_dot.svg", 64, 64) };
        return new List<ParticleEffect>
        {
            Firework(parent, "FireworkLeft", new Vector3(-1.4f, 2.6f, 0), WarmSparks, sprites),
            Firework(parent, "FireworkRight", new Vector3(1.5f, 1.6f, 0), CoolSparks, sprites),
            Firework(parent, "FireworkTop", new Vector3(0.2f, 3.4f, 0), ConfettiColours, sprites),
        };
    }

    public static List<ParticleEffect> CoinShowers(SceneObject parent, ArtLibrary art)
    {
        var coin = new List<Sprite> { art.Svg("fx/coin.svg", 120, 120) };
        return new List<ParticleEffect>
        {
            CoinShower(parent, "CoinShowerWide", 2.6f, 45, coin),
            CoinShower(parent, "CoinShowerMiddle", 1.2f, 30, coin),
        };
    }

    private static ParticleEffect ConfettiCannon(SceneObject parent, string name, Vector3 at, float direction, List<Sprite> sprites)
    {
        var e = Effect(parent, name, at, sprites, ConfettiColours);
        e.Count = 80;
        e.Direction = direction;
        e.Spread = 26;
        e.SpeedMin = 14;
        e.SpeedMax = 19;
        e.Gravity = -5;
        e.Drag = 1.6f;
        e.Flutter = 1.3f;
        e.LifetimeMin = 3.2f;
        e.LifetimeMax = 4.2f;
        e.SizeMin = 0.12f;
        e.SizeMax = 0.22f;
        e.SpinMax = 420;
        return e;
    }

    private static ParticleEffect ConfettiBurst(SceneObject parent, List<Sprite> sprites)
    {
        var e = Effect(parent, "ConfettiBurst", new Vector3(0, 0.8f, 0), sprites, ConfettiColours);
        e.Count = 110;
        e.Spread = 360;
        e.SpeedMin = 3;
        e.SpeedMax = 8;
        e.Gravity = -3.5f;
        e.Drag = 1.6f;
        e.Flutter = 1.1f;
        e.LifetimeMin = 2.2f;
        e.LifetimeMax = 3.2f;
        e.SizeMin = 0.12f;
        e.SizeMax = 0.22f;
        e.SpinMax = 420;
        return e;
    }

    private static ParticleEffect Firework(SceneObject parent, string name, Vector3 at, List<Color> colours, List<Sprite> sprites)
    {
        var e = Effect(parent, name, at, sprites, colours);
        e.Count = 90;
        e.Spread = 360;
        e.SpeedMin = 3.6f;
        e.SpeedMax = 5f;
        e.Gravity = -1.4f;
        e.Drag = 2f;
        e.LifetimeMin = 1.1f;
        e.LifetimeMax = 1.7f;
        e.SizeMin = 0.14f;
        e.SizeMax = 0.24f;
        e.SpinMax = 180;
        return e;
    }

    private static ParticleEffect CoinShower(SceneObject parent, string name, float halfWidth, int count, List<Sprite> sprites)
    {
        var e = Effect(parent, name, new Vector3(0, 5.4f, 0), sprites, new List<Color> { Palette.White });
        e.Count = count;
        e.EmitDuration = 0.9f;
        e.EmitArea = new Vector2(halfWidth, 0);
        e.Direction = -90;
        e.Spread = 16;
        e.SpeedMin = 1;
        e.SpeedMax = 2.5f;
        e.Gravity = -7;
        e.Drag = 0.3f;
        e.LifetimeMin = 1.8f;
        e.LifetimeMax = 2.2f;
        e.SizeMin = 0.32f;
        e.SizeMax = 0.44f;
        e.SpinMax = 240;
        return e;
    }

    private static ParticleEffect Effect(SceneObject parent, string name, Vector3 at, List<Sprite> sprites, List<Color> colours)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = at;
        var effect = o.AddComponent<ParticleEffect>();
        effect.Sprites = sprites;
        effect.Colors = colours;
        return effect;
    }
}

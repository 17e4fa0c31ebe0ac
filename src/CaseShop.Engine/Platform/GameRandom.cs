namespace CaseShop.Engine;

/// The game's one source of randomness; a seed replays a run.
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// A whole number in [min, max): the upper bound is excluded; an empty range gives min.
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// A number in [min, max].
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// A number in [0, 1).
    public float Value => (float)random.NextDouble();
}

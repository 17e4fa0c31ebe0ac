/*
 * Hashes the four lattice corners round a point and blends them, so the same seed and point give
 * the same value with no stored table.
 */
namespace CaseShop.Content;

/// Smooth seeded 2-D noise from 0 to 1, and its sum over octaves (turbulence), for marble and soft textures.
internal readonly struct ValueNoise
{
    private readonly int seed;

    public ValueNoise(int seed) => this.seed = seed;

    public float At(float x, float y)
    {
        // Floor, not a bare cast, keeps cells even below zero: -0.25 lies in cell -1 at fraction
        // 0.75.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float top = Lerp(Lattice(x0, y0), Lattice(x0 + 1, y0), fx);
        float bottom = Lerp(Lattice(x0, y0 + 1), Lattice(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    public float Turbulence(float x, float y, int octaves)
    {
        float sum = 0, amplitude = 0.5f, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x, y) * amplitude;
            total += amplitude;
            x *= 2;
            y *= 2;
            amplitude *= 0.5f;
        }
        // Dividing by the summed weights keeps the range: three octaves weigh 0.5 + 0.25 + 0.125 =
        // 0.875. At least one octave is needed, as none gives 0/0.
        return sum / total;
    }

    private float Lattice(int x, int y)
    {
        // The products may overflow and wrap; only the mixed bits matter.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Narrows a drawn rectangle (a corner and its two sides) to a picture's width-to-height ratio, centred, as an
/// image that keeps its sprite's shape is drawn.
/// </summary>
public static class AspectFit
{
    public static void Into(ref Vector2 origin, ref Vector2 right, ref Vector2 up, float aspect)
    {
        float width = right.Length(), height = up.Length();
        if (width <= 0 || height <= 0 || aspect <= 0) return;
        if (width / height > aspect)
        {
            float keep = height * aspect / width;
            origin += right * (1 - keep) / 2;
            right *= keep;
        }
        else
        {
            float keep = width / aspect / height;
            origin += up * (1 - keep) / 2;
            up *= keep;
        }
    }
}

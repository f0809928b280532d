namespace Volleyball.Game.Art.Sound;

/// <summary>Makes a stereo sound's two ears at once on the thread pool; each ear depends only on its own seed.</summary>
internal static class Sides
{
    public static (float[] left, float[] right) Both(Func<float[]> left, Func<float[]> right)
    {
        float[]? l = null, r = null;
        Parallel.Invoke(() => l = left(), () => r = right());
        return (l!, r!);
    }
}

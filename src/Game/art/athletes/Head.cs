using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>The head and face as solids, and the places of the eyes, brows and hairline, relative to the head joint.</summary>
public static class Head
{
    /// <summary>Eyeball radius in metres (a little large, so that faces read from afar).</summary>
    public const float eyeRadius = 0.0122f;

    /// <summary>Centre of the left eye from the head joint; the right one mirrors it.</summary>
    public static readonly Vector3 eyeOffset = new(-0.0315f, 0.108f, 0.083f);

    /// <summary>Centre of the skull from the head joint: hair is built around it.</summary>
    public static readonly Vector3 skullOffset = new(0, 0.13f, -0.007f);

    public static Vector3 Anchor(AthleteSkeleton sk) => sk[AthleteBone.Head];

    public static void Add(SdfModel m, AthleteSkeleton sk)
    {
        var o = Anchor(sk);
        var head = BoneMix.Rigid((int)AthleteBone.Head);
        Vector3 P(float x, float y, float z) => o + new Vector3(x, y, z);

        m.Add(new EllipsoidShape(P(0, 0.13f, -0.01f), new(0.075f, 0.093f, 0.098f)), 0.02f, head);
        m.Add(new EllipsoidShape(P(0, 0.118f, -0.048f), new(0.071f, 0.083f, 0.074f)), 0.03f, head);
        m.Add(new EllipsoidShape(P(0, 0.072f, 0.03f), new(0.06f, 0.075f, 0.072f)), 0.035f, head);
        m.Add(new EllipsoidShape(P(0, 0.074f, 0.054f), new(0.046f, 0.034f, 0.036f)), 0.03f, head);
        m.Add(new EllipsoidShape(P(0, 0.145f, 0.045f), new(0.062f, 0.045f, 0.048f)), 0.03f, head);
        for (var side = -1; side <= 1; side += 2)
        {
            m.Add(new RoundCone(P(side * 0.053f, 0.066f, -0.005f), P(side * 0.018f, 0.012f, 0.066f), 0.018f, 0.012f), 0.03f, head);
            m.Add(new EllipsoidShape(P(side * 0.044f, 0.089f, 0.06f), new(0.02f, 0.014f, 0.02f)), 0.03f, head);
            m.Add(new EllipsoidShape(P(side * 0.038f, 0.064f, 0.05f), new(0.021f, 0.028f, 0.03f)), 0.03f, head);
        }
        m.Add(new EllipsoidShape(P(0, 0.008f, 0.078f), new(0.021f, 0.017f, 0.016f)), 0.022f, head);
        // Flattens the front of the mouth and chin, which the blends above round into a snout.
        m.Subtract(new EllipsoidShape(P(0, 0.028f, 0.152f), new(0.075f, 0.042f, 0.058f)), 0.012f);
        m.Add(new RoundCone(P(-0.042f, 0.124f, 0.082f), P(0.042f, 0.124f, 0.082f), 0.0115f, 0.0115f), 0.022f, head);
        for (var side = -1; side <= 1; side += 2)
            m.Subtract(new EllipsoidShape(P(side * 0.0315f, 0.107f, 0.095f), new(0.0165f, 0.0105f, 0.0115f)), 0.007f);
        // Nose: bridge to tip, and the wings beside the nostrils.
        m.Add(new RoundCone(P(0, 0.118f, 0.096f), P(0, 0.077f, 0.123f), 0.0068f, 0.0115f), 0.012f, head);
        for (var side = -1; side <= 1; side += 2)
            m.Add(new EllipsoidShape(P(side * 0.012f, 0.072f, 0.107f), new(0.009f, 0.008f, 0.0085f)), 0.007f, head);
        // Thin lips, standing a few millimetres off the face.
        m.Add(new EllipsoidShape(P(0, 0.047f, 0.0918f), new(0.02f, 0.0044f, 0.0055f), Rotation.Euler(-12f, 0, 0)), 0.006f, head);
        m.Add(new EllipsoidShape(P(0, 0.0378f, 0.0878f), new(0.018f, 0.0048f, 0.0055f), Rotation.Euler(10f, 0, 0)), 0.006f, head);
        for (var side = -1; side <= 1; side += 2)
        {
            var rot = Rotation.Euler(-12f, side * 22f, 0);
            m.Add(new EllipsoidShape(P(side * 0.076f, 0.098f, -0.012f), new(0.011f, 0.031f, 0.02f), rot), 0.01f, head);
            m.Subtract(new EllipsoidShape(P(side * 0.086f, 0.094f, -0.008f), new(0.006f, 0.017f, 0.01f), rot), 0.004f);
        }
    }

    /// <summary>Face colours painted into the skin's vertex colours: lips and a touch of warmth on cheeks and ears.</summary>
    public static Color Paint(AthleteSkeleton sk, Vector3 p)
    {
        var o = Anchor(sk);
        var q = p - o;
        var c = Color.white;
        var lips = Ellipse(q, new(0, 0.0425f, 0.097f), new(0.017f, 0.0068f, 0.01f));
        c = Color.Lerp(c, new Color(0.93f, 0.72f, 0.7f), lips);
        var line = Ellipse(q, new(0, 0.0425f, 0.097f), new(0.0175f, 0.0014f, 0.01f));
        c = Color.Lerp(c, new Color(0.66f, 0.46f, 0.44f), line);
        for (var side = -1; side <= 1; side += 2)
        {
            var cheek = Ellipse(q, new(side * 0.042f, 0.075f, 0.07f), new(0.022f, 0.018f, 0.02f));
            c = Color.Lerp(c, c * new Color(1f, 0.9f, 0.88f), cheek * 0.5f);
            var socket = Ellipse(q, new(side * 0.0315f, 0.107f, 0.088f), new(0.02f, 0.014f, 0.015f));
            c = Color.Lerp(c, c * new Color(0.86f, 0.8f, 0.78f), socket * 0.6f);
        }
        return c;
    }

    /// <summary>1 inside the ellipsoid, fading to 0 at 1.4 times its size.</summary>
    static float Ellipse(Vector3 q, Vector3 center, Vector3 radii)
    {
        var r = ((q - center) / radii).Length();
        return 1f - Sdf.SmoothStep(1f, 1.4f, r);
    }
}

// Colours arrive as authored (display values); lighting is done on squared values, close to the display curve.
vec3 toLinear(vec3 c) { return c * c; }
vec3 toDisplay(vec3 c) { return sqrt(clamp(c, 0.0, 1.0)); }

uniform vec3 uSkyTop;
uniform vec3 uSkyHorizon;
uniform vec3 uSkyBottom;

// x to the fifth by multiplying: a software rasteriser evaluates pow() as a logarithm and an exponential.
float pow5(float x)
{
    float x2 = x * x;
    return x2 * x2 * x;
}

// Display-space gradient of the sky along a unit direction, without the sun and clouds.
vec3 skyGradient(vec3 d)
{
    if (d.y >= 0.0)
        return mix(uSkyHorizon, uSkyTop, sqrt(clamp(d.y, 0.0, 1.0)));
    return mix(uSkyHorizon, uSkyBottom, pow(clamp(-d.y * 4.0, 0.0, 1.0), 0.6));
}

in vec3 vWorld;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

uniform sampler2D uTexture;
uniform vec4 uColor;
uniform vec3 uEmission;
uniform float uSmoothness;
// 1 when the surface shows both sides; -1 instead when the node is mirrored.
uniform float uDoubleSided;
uniform float uMirrored;
uniform vec3 uCameraPosition;
uniform float uTime;

uniform vec3 uSunDirection;   // toward the sun
uniform vec3 uSunColor;       // squared colour times intensity
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;

uniform vec4 uFog;            // start, end, on (0 or 1), unused
uniform vec3 uFogColor;

#ifdef SHADOW_COMPARE
// Each lookup compares four texels with the given depth and filters the results bilinearly.
uniform sampler2DShadow uShadowMap;
#else
uniform sampler2D uShadowMap;
#endif
uniform mat4 uShadowMatrix;
uniform vec4 uShadow;         // map size in texels, strength, on (0 or 1), world size of a texel
uniform float uShadowBias;    // in map depth units
uniform float uReceiveShadows;
uniform float uShadowRadius;  // spacing of the filter taps in texels

uniform int uPointCount;
uniform vec4 uPointPosition[4]; // xyz, range
uniform vec4 uPointColor[4];    // squared colour times intensity

vec3 surfaceNormal()
{
    vec3 n = normalize(vNormal);
    // GL calls our clockwise front faces its back faces; mirrored nodes turn that around.
    bool ours = gl_FrontFacing == (uMirrored > 0.5);
    if (!ours && uDoubleSided > 0.5)
        n = -n;
    return n;
}

float fogAmount()
{
    if (uFog.z < 0.5)
        return 0.0;
    float d = distance(vWorld, uCameraPosition);
    return clamp((d - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
}

#if defined(LIT) || defined(SKIN) || defined(WATER)
#ifndef SHADOW_GRID
#define SHADOW_GRID 4
#endif
// Percentage-closer filter over a grid of SHADOW_GRID x SHADOW_GRID taps, the outer ones weighted bilinearly,
// which smooths (SHADOW_GRID - 1) x (SHADOW_GRID - 1) comparisons. GRID is 2 or 4; water takes a single tap, or
// with SHADOW_COMPARE (which goes with GRID 2 at one-texel spacing) the sampler's filtered one.
float shadowVisibility(vec3 n, float nDotL)
{
    if (uShadow.z < 0.5 || uReceiveShadows < 0.5 || nDotL <= 0.0)
        return 1.0;
    // Offset along the normal by about a texel, more on grazing faces, so surfaces do not shadow themselves.
    float offset = uShadow.w * uShadowRadius * (1.0 + 2.0 * (1.0 - nDotL));
    vec4 s = uShadowMatrix * vec4(vWorld + n * offset, 1.0);
    vec3 p = s.xyz / s.w;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
        return 1.0;
    float z = p.z - uShadowBias;
#if defined(SHADOW_COMPARE)
    // The 2 x 2 filter below with one-texel spacing, done by the sampler.
    float lit = texture(uShadowMap, vec3(p.xy, z));
#elif defined(WATER)
    float lit = step(z, texture(uShadowMap, p.xy).r);
#else
    const int grid = SHADOW_GRID;
    float size = uShadow.x;
    float spacing = uShadowRadius;
    vec2 cell = p.xy * size / spacing - 0.5;
    vec2 f = fract(cell);
    vec2 base = (floor(cell) + 0.5) * spacing / size;
    vec2 tapStep = vec2(spacing / size);
    float first = float(grid / 2 - 1);
    float sum = 0.0;
    for (int y = 0; y < grid; y++)
    {
        float wy = y == 0 ? 1.0 - f.y : (y == grid - 1 ? f.y : 1.0);
        for (int x = 0; x < grid; x++)
        {
            float wx = x == 0 ? 1.0 - f.x : (x == grid - 1 ? f.x : 1.0);
            float depth = texture(uShadowMap, base + (vec2(float(x), float(y)) - first) * tapStep).r;
            sum += wx * wy * step(z, depth);
        }
    }
    float lit = sum / float((grid - 1) * (grid - 1));
#endif
    // Fade out near the edge of the map so its end is not seen as a line.
    vec2 edge = min(p.xy, 1.0 - p.xy);
    float fade = smoothstep(0.0, 0.06, min(edge.x, edge.y));
    return mix(1.0, lit, fade);
}

#ifdef POINT_LIGHTS
vec3 pointLights(vec3 n, vec3 albedo)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < uPointCount; i++)
    {
        vec3 toLight = uPointPosition[i].xyz - vWorld;
        float d = length(toLight);
        float range = uPointPosition[i].w;
        float fall = clamp(1.0 - d / range, 0.0, 1.0);
        sum += albedo * uPointColor[i].rgb * max(dot(n, toLight / max(d, 0.0001)), 0.0) * fall * fall;
    }
    return sum;
}
#endif
#endif

void main()
{
    vec4 tex = texture(uTexture, vUv);
    vec4 base = uColor * vColor * tex;
    float fog = fogAmount();
#if defined(LIT) || defined(SKIN)
    vec3 n = surfaceNormal();
    vec3 albedo = toLinear(base.rgb);
#ifdef SKIN
    // Light wraps past the terminator a little, warmed, as it does through skin.
    float raw = dot(n, uSunDirection);
    const float wrap = 0.45;
    float nDotL = max((raw + wrap) / (1.0 + wrap), 0.0);
    vec3 scatter = vec3(0.25, 0.06, 0.02) * max(0.0, 1.0 - abs(raw) * 2.5) * step(-wrap, raw);
    // The map's shadow fades out past the terminator rather than stopping there: cut off at one angle, it left a
    // stepped line of light across the chest where the body turns from the sun.
    float visibility = mix(1.0, shadowVisibility(n, max(raw + 0.2, 0.0)), smoothstep(-0.2, 0.05, raw));
#else
    float nDotL = max(dot(n, uSunDirection), 0.0);
    vec3 scatter = vec3(0.0);
    float visibility = shadowVisibility(n, nDotL);
#endif
    float sun = 1.0 - uShadow.y * (1.0 - visibility);
    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
    vec3 light = albedo * (ambient + uSunColor * nDotL * sun + scatter * uSunColor * sun);
#ifndef MATTE
    vec3 v = normalize(uCameraPosition - vWorld);
    vec3 h = normalize(uSunDirection + v);
    float exponent = exp2(uSmoothness * 10.0 + 1.0);
    float fresnel = 0.04 + 0.96 * pow5(1.0 - max(dot(h, v), 0.0));
    float highlight = (exponent + 8.0) / 25.13 * pow(max(dot(n, h), 0.0), exponent) * fresnel * step(0.0, dot(n, uSunDirection));
    light += uSunColor * highlight * sun * uSmoothness;
#endif
#ifdef POINT_LIGHTS
    light += pointLights(n, albedo);
#endif
    light += toLinear(uEmission);
    vec3 color = toDisplay(light);
    fragColor = vec4(mix(color, uFogColor, fog), base.a);
#elif defined(WATER)
    // Two drifting ripple fields tilt the swell's normal.
    vec2 p = vWorld.xz;
    vec2 r1 = vec2(sin(p.x * 3.1 + uTime * 1.3 + sin(p.y * 1.7)), cos(p.y * 2.7 - uTime * 1.1 + sin(p.x * 1.3)));
    vec2 r2 = vec2(sin(dot(p, vec2(5.3, -4.1)) - uTime * 2.1), cos(dot(p, vec2(-3.7, 6.2)) + uTime * 1.7));
    vec3 n = normalize(normalize(vNormal) + vec3(r1.x * 0.06 + r2.x * 0.035, 0.0, r1.y * 0.06 + r2.y * 0.035));
    vec3 v = normalize(uCameraPosition - vWorld);
    float facing = max(dot(n, v), 0.0);
    float fresnel = 0.03 + 0.97 * pow5(1.0 - facing);
    vec3 r = reflect(-v, n);
    r.y = abs(r.y);
    vec3 sky = toLinear(skyGradient(r));
    float nDotL = max(dot(n, uSunDirection), 0.0);
    float visibility = shadowVisibility(vec3(0.0, 1.0, 0.0), max(uSunDirection.y, 0.0));
    float sun = 1.0 - uShadow.y * (1.0 - visibility);
    vec3 albedo = toLinear(base.rgb);
    vec3 body = albedo * (mix(uAmbientGround, uAmbientSky, 0.7) + uSunColor * (0.35 + 0.65 * nDotL) * sun);
    // Both highlights from one logarithm (pow takes one each).
    float toSun = log2(max(dot(r, uSunDirection), 0.0));
    float glint = exp2(toSun * 350.0) * 6.0 + exp2(toSun * 40.0) * 0.25;
    vec3 light = mix(body, sky, fresnel) + uSunColor * glint * sun;
    vec3 color = toDisplay(light);
    float alpha = mix(base.a, 1.0, fresnel);
    fragColor = vec4(mix(color, uFogColor, fog), mix(alpha, 1.0, fog));
#elif defined(ADDITIVE)
    fragColor = vec4(base.rgb * (1.0 - fog), base.a);
#else
    fragColor = vec4(mix(base.rgb, uFogColor, fog), base.a);
#endif
}

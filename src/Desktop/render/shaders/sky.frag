in vec2 vNdc;
out vec4 fragColor;

uniform vec3 uRight;    // camera right times the half width of the view at distance 1
uniform vec3 uUp;       // camera up times the half height
uniform vec3 uForward;
uniform vec3 uSunDirection;
uniform vec3 uSunTint;  // display colour of the sun's glow
uniform float uSunSize;
uniform float uClouds;
uniform float uTime;
uniform vec4 uFog;
uniform vec3 uFogColor;

float hash(vec2 p)
{
    p = fract(p * vec2(0.1031, 0.1030));
    p += dot(p, p.yx + 33.33);
    return fract((p.x + p.y) * p.x);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

#ifndef CLOUD_OCTAVES
#define CLOUD_OCTAVES 4
#endif
const int fullOctaves = 4;

float fbm(vec2 p)
{
    float sum = 0.0;
    float amplitude = 0.5;
    for (int i = 0; i < CLOUD_OCTAVES; i++)
    {
        sum += amplitude * noise(p);
        p = p * 2.03 + vec2(17.1, 9.2);
        amplitude *= 0.5;
    }
    // Octaves left out add their mean, so the clouds cover as much of the sky.
    for (int i = CLOUD_OCTAVES; i < fullOctaves; i++)
    {
        sum += amplitude * 0.5;
        amplitude *= 0.5;
    }
    return sum;
}

void main()
{
    vec3 d = normalize(uForward + vNdc.x * uRight + vNdc.y * uUp);
    vec3 color = skyGradient(d);
    float toSun = max(dot(d, uSunDirection), 0.0);
    // The glows are powers of toSun, taken from its logarithm once.
    float logToSun = log2(toSun);
    float disc = 0.0;
    if (uSunSize > 0.0)
    {
        float glow = exp2(logToSun * (10.0 / uSunSize)) * 0.3 + exp2(logToSun * (160.0 / uSunSize)) * 0.45;
        color = mix(color, uSunTint, clamp(glow, 0.0, 1.0));
        disc = smoothstep(1.0 - 0.00012 * uSunSize * uSunSize, 1.0 - 0.00006 * uSunSize * uSunSize, toSun);
    }
    float cover = 0.0;
    if (uClouds > 0.0 && d.y > 0.0)
    {
        // Clouds on a flat layer overhead, drifting with the wind.
        vec2 p = d.xz / (d.y + 0.12) * 0.9 + vec2(uTime * 0.012, uTime * 0.004);
        float n = fbm(p);
        cover = smoothstep(1.0 - uClouds * 0.95, 1.2 - uClouds * 0.7, n + 0.25) * smoothstep(0.0, 0.18, d.y) * 0.92;
        // Thick parts of a cloud are its grey undersides; the thin rims catch the light.
        float thick = smoothstep(0.55, 0.95, n + 0.25 * uClouds);
        vec3 cloud = mix(vec3(1.0), vec3(0.8, 0.84, 0.9), thick) + uSunTint * exp2(logToSun * 6.0) * 0.3;
        color = mix(color, cloud, cover);
    }
    // The disc shows through thin cloud and is hidden by thick.
    color = mix(color, vec3(1.0, 0.98, 0.92), disc * (1.0 - cover));
    if (uFog.z > 0.5)
        color = mix(color, uFogColor, (1.0 - smoothstep(0.0, 0.12, abs(d.y))) * 0.85);
    fragColor = vec4(color, 1.0);
}

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;

uniform mat4 uModel;
uniform mat4 uNormalMatrix;
uniform mat4 uViewProjection;
uniform vec4 uUvTransform;
// Three columns of each bone's affine matrix (row-vector convention), 64 bones.
uniform vec4 uBones[192];
uniform float uTime;

out vec3 vWorld;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;

vec3 boneTransform(vec4 p, int b)
{
    return vec3(dot(p, uBones[b * 3]), dot(p, uBones[b * 3 + 1]), dot(p, uBones[b * 3 + 2]));
}

#ifdef WATER
// Three travelling swells; returns the height and writes its slope.
float swell(vec2 xz, out vec2 slope)
{
    const vec3 waves[3] = vec3[3](vec3(0.9, 0.43, 0.55), vec3(-0.35, 0.94, 0.9), vec3(0.6, -0.8, 1.7));
    const vec3 shape[3] = vec3[3](vec3(0.055, 0.9, 1.1), vec3(0.035, 1.3, 1.6), vec3(0.015, 2.6, 2.3));
    float h = 0.0;
    slope = vec2(0.0);
    for (int i = 0; i < 3; i++)
    {
        vec2 dir = waves[i].xy;
        float k = shape[i].y;
        float phase = dot(dir, xz) * k + uTime * shape[i].z;
        h += shape[i].x * sin(phase);
        slope += shape[i].x * k * cos(phase) * dir;
    }
    return h;
}
#endif

void main()
{
    vec3 world;
    vec3 normal;
#ifdef SKINNED
    // Straight-line code: software GL runs both sides of a branch anyway.
    vec4 p = vec4(aPosition, 1.0);
    vec4 n = vec4(aNormal, 0.0);
    ivec4 b = clamp(ivec4(aBones + 0.5), 0, 63);
    world = aWeights.x * boneTransform(p, b.x) + aWeights.y * boneTransform(p, b.y)
        + aWeights.z * boneTransform(p, b.z) + aWeights.w * boneTransform(p, b.w);
    normal = aWeights.x * boneTransform(n, b.x) + aWeights.y * boneTransform(n, b.y)
        + aWeights.z * boneTransform(n, b.z) + aWeights.w * boneTransform(n, b.w);
#else
    world = (uModel * vec4(aPosition, 1.0)).xyz;
    normal = mat3(uNormalMatrix) * aNormal;
#endif
#ifdef WATER
    vec2 slope;
    world.y += swell(world.xz, slope);
    normal = vec3(-slope.x, 1.0, -slope.y);
#endif
    vWorld = world;
    vNormal = normal;
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
    vColor = aColor;
    gl_Position = uViewProjection * vec4(world, 1.0);
}

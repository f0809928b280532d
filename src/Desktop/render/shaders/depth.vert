layout(location = 0) in vec3 aPosition;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;

uniform mat4 uModel;
uniform mat4 uViewProjection;
uniform vec4 uBones[192];

vec3 boneTransform(vec4 p, int b)
{
    return vec3(dot(p, uBones[b * 3]), dot(p, uBones[b * 3 + 1]), dot(p, uBones[b * 3 + 2]));
}

void main()
{
    vec3 world;
#ifdef SKINNED
    vec4 p = vec4(aPosition, 1.0);
    ivec4 b = clamp(ivec4(aBones + 0.5), 0, 63);
    world = aWeights.x * boneTransform(p, b.x) + aWeights.y * boneTransform(p, b.y)
        + aWeights.z * boneTransform(p, b.z) + aWeights.w * boneTransform(p, b.w);
#else
    world = (uModel * vec4(aPosition, 1.0)).xyz;
#endif
    gl_Position = uViewProjection * vec4(world, 1.0);
}

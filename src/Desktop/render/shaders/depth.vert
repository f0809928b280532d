layout(location = 0) in vec3 aPosition;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;

uniform mat4 uModel;
uniform mat4 uViewProjection;
uniform int uSkinned;
uniform vec4 uBones[192];

vec3 boneTransform(vec4 p, int b)
{
    return vec3(dot(p, uBones[b * 3]), dot(p, uBones[b * 3 + 1]), dot(p, uBones[b * 3 + 2]));
}

void main()
{
    vec3 world;
    if (uSkinned != 0)
    {
        vec4 p = vec4(aPosition, 1.0);
        world = vec3(0.0);
        for (int k = 0; k < 4; k++)
        {
            float w = aWeights[k];
            if (w > 0.0)
                world += w * boneTransform(p, clamp(int(aBones[k] + 0.5), 0, 63));
        }
    }
    else
    {
        world = (uModel * vec4(aPosition, 1.0)).xyz;
    }
    gl_Position = uViewProjection * vec4(world, 1.0);
}

in vec2 vNdc;
out vec4 fragColor;

uniform sampler2D uTexture;

void main()
{
    fragColor = vec4(texture(uTexture, vNdc * 0.5 + 0.5).rgb, 1.0);
}

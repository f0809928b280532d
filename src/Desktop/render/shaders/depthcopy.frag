in vec2 vNdc;

uniform sampler2D uTexture;

void main()
{
    gl_FragDepth = texture(uTexture, vNdc * 0.5 + 0.5).r;
}

uniform sampler2D mainTexture;
uniform vec4 offsets;

in vec2 uv;

out vec4 result;

vec4 pair(float distance)
{
    return texture(mainTexture, uv + offsets.xy * distance) + texture(mainTexture, uv - offsets.xy * distance);
}

void main()
{
    result = texture(mainTexture, uv);
#if defined(BAKE_BLUR)
    // Shadows (red) soften a little and contact shade (blue) a lot. Heights (green) stay as they are.
    vec4 inner = pair(0.6), middle = pair(1.8), outer = pair(3.4);
    result.r = (result.r + inner.r + middle.r * 0.35) / 3.7;
    result.b = (result.b * 0.5 + inner.b + middle.b * 1.2 + outer.b) / 6.9;
#elif defined(OFFSET_BLUR)
    result = (result + texture(mainTexture, uv + offsets.xy) + texture(mainTexture, uv + offsets.zw)) / 3.0;
#endif
}

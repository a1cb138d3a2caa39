in float height;
in vec2 cardUv;

out vec4 result;

void main()
{
    // What lies flat on the ground, or below it, throws no shadow.
    float standing = smoothstep(0.03, 0.08, height);
#if defined(SHADOW_MAP)
    result = vec4(0.0);
#elif defined(CARD)
    float cover = 1.0 - smoothstep(0.38, 0.5, length(cardUv - 0.5));
    result = vec4(cover, step(0.01, cover) * height / BakedHeightRange, 0.0, 1.0);
#elif defined(CONTACT)
    result = vec4(0.0, 0.0, smoothstep(0.05, 0.35, height) * (1.0 - smoothstep(1.6, 3.5, height)), 1.0);
#else
    result = vec4(standing, height / BakedHeightRange, 0.0, 1.0);
#endif
}

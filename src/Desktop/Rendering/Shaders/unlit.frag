uniform sampler2D mainTexture;
uniform vec4 settings; // z: dissolve

in vec4 paint;
in vec2 textureUv;
#ifdef BUBBLE
in vec3 localPoint;
in float facing;
#endif

out vec4 result;

#ifdef SPOTS
uniform vec4 spots[6]; // each spot's lower left and upper right corner, in pixels
uniform vec4 spotLook; // x: how many spots, y: the share of alpha kept inside one, z: the soft edge in pixels

// The share of its alpha that the interface keeps here, lowest inside a spot and back in full past its soft edge.
float keptBySpots()
{
    float kept = 1.0;
    for (int i = 0; i < int(spotLook.x); i++)
    {
        vec2 outside = max(spots[i].xy - gl_FragCoord.xy, gl_FragCoord.xy - spots[i].zw);
        float inside = 1.0 - smoothstep(0.0, max(spotLook.z, 0.001), max(outside.x, outside.y));
        kept = min(kept, mix(1.0, spotLook.y, inside));
    }
    return kept;
}
#endif

#ifdef BUBBLE
// 0 in the middle of a honeycomb cell, 0.5 on its border.
float honeycomb(vec2 p)
{
    const vec2 Cell = vec2(1.0, 1.732);
    vec2 a = abs(mod(p, Cell) - Cell / 2.0);
    vec2 b = abs(mod(p + Cell / 2.0, Cell) - Cell / 2.0);
    vec2 nearest = dot(a, a) < dot(b, b) ? a : b;
    return max(nearest.x, dot(nearest, Cell / 2.0));
}
#endif

void main()
{
#if defined(BUBBLE)
    vec3 direction = normalize(localPoint);
    float rim = pow(1.0 - abs(facing), 2.0);
    float cells = smoothstep(0.42, 0.49, honeycomb(direction.xz / (1.0 + abs(direction.y)) * 6.0));
    float sweep = pow(0.5 + 0.5 * sin(direction.y * 5.0 - eye.w * 4.0), 4.0);
    float left = settings.z * 1.2 - 0.1 - marble(direction * 6.0);
    float edge = 1.0 - smoothstep(0.0, 0.09, left);
    float strength = min(0.2 + rim + cells * (0.14 + 0.4 * sweep) + edge, 1.0) * step(0.0, left) * (facing < 0.0 ? 0.35 : 1.0);
    result = vec4(paint.rgb + paint.a * (rim * rim + edge + cells * 0.5) * 0.3, paint.a * 0.9) * strength;
#elif defined(TEXTURED)
    result = paint * texture(mainTexture, textureUv);
#else
    result = paint;
#endif
#ifdef SPOTS
    result *= keptBySpots();
#endif
}

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in float glow;

uniform mat4 world;
uniform vec4 tint;
uniform vec4 placement;
uniform vec4 settings; // w: additive; for a silhouette, how far before it an occluder must stand: x low on it, y higher up

out vec4 paint;
out vec2 textureUv;
#ifdef BUBBLE
out vec3 localPoint;
out float facing;
#endif

void main()
{
    vec4 p = world * vec4(position, 1.0);
#ifdef SILHOUETTE
    // Drawn only where the depth already there is nearer. Pulled along its line of sight it stays in its place on the screen, and
    // what touches it no longer counts as nearer. Grass and stones stand about a tank's tracks, so low down an occluder must stand
    // well before it; higher up, a crown or an eave that hangs just before the hull hides it as surely as a wall does.
    vec3 toEye = normalize(eye.xyz - p.xyz);
    float pull = mix(settings.x, settings.y, smoothstep(0.2, 0.45, p.y - sunColor.w));
    gl_Position = viewProjection * vec4(p.xyz + toEye * pull, 1.0);

    // Faces seen edge on are stronger, so that the shape reads and not just a blot.
    float rim = 1.0 - abs(dot(normalize(mat3(world) * normal), toEye));
    float strength = tint.a * (0.55 + 0.45 * rim);
    paint = vec4(tint.rgb * strength, strength);
    textureUv = uv;
    return;
#endif
    gl_Position = viewProjection * p;
    textureUv = uv * placement.xy + placement.zw;

    // With premultiplied blending, colour that has no alpha is added, so light and smoke can share a draw.
    vec4 own = color * tint;
#ifdef BLENDED
    paint = vec4(own.rgb * own.a, own.a * (1.0 - max(glow, settings.w)));
#else
    paint = vec4(own.rgb, 1.0);
#endif

#ifdef BUBBLE
    localPoint = position;
    facing = dot(normalize(mat3(world) * normal), normalize(eye.xyz - p.xyz));
#endif
}

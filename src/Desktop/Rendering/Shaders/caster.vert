// Draws a mesh into a shadow picture.
layout(location = 0) in vec3 position;
layout(location = 3) in vec2 uv;

uniform mat4 world;
uniform mat4 flatten; // the world to the ground, leaving the height in y; the identity for a shadow map
uniform mat4 view;

out float height;
out vec2 cardUv;

void main()
{
    vec4 p = flatten * world * vec4(position, 1.0);
    height = p.y;
    cardUv = uv;
    gl_Position = view * p;
#ifndef SHADOW_MAP
    gl_Position.z = 0.0;
#endif
}

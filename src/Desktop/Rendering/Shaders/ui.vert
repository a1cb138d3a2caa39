layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec4 screenSize;

out vec4 paint;
out vec2 textureUv;

void main()
{
    gl_Position = vec4(position / screenSize.xy * 2.0 - 1.0, 0.0, 1.0);
    paint = vec4(color.rgb * color.a, color.a);
    textureUv = uv;
}

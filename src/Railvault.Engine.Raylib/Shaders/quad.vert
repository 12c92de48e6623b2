#include bend.glsl

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 pictureUv;
out vec4 shade;

void main()
{
    pictureUv = uv;
    shade = color;
    gl_Position = project(position);
}

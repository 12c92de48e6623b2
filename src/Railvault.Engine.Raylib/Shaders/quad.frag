uniform sampler2D picture;

in vec2 pictureUv;
in vec4 shade;
out vec4 pixel;

void main() { pixel = texture(picture, pictureUv) * shade; }

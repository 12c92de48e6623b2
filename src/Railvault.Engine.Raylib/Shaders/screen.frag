in vec2 onScreen;
out vec4 pixel;

#ifdef SKY

// The direction of view is forward + x * right + y * up.
uniform vec3 forward;
uniform vec3 right;
uniform vec3 up;
uniform vec3 skyTop;
uniform vec3 skyMiddle;
uniform vec3 skyBottom;

// The sine of the angle at which the gradient begins.
uniform float skyOffset;

void main()
{
    float height = normalize(forward + onScreen.x * right + onScreen.y * up).y - skyOffset;
    vec3 low = mix(skyBottom, skyMiddle, smoothstep(0.0, 0.2, height));
    float rise = clamp((height - 0.15) / 0.48, 0.0, 1.0);
    vec3 high = mix(low, skyTop, vec3(rise * (2.0 - rise), rise, rise));
    pixel = vec4(high, 1.0);
}

#elif defined(COPY)

// A picture of the viewport's size, shown as it is: each pixel reads its own texel.
uniform sampler2D picture;
uniform vec2 origin;

void main() { pixel = texelFetch(picture, ivec2(gl_FragCoord.xy - origin), 0); }

#else

uniform vec4 vignette;

#ifdef SMOOTHING
uniform sampler2D picture;

vec4 colorAt(vec2 at) { return textureLod(picture, at, 0.0); }

float brightness(vec4 color) { return dot(color, vec4(0.3, 0.55, 0.15, 0.6)); }

// Finds which way an edge runs from the four corners of the pixel, and averages along it.
vec4 beneath()
{
    vec2 at = onScreen * 0.5 + 0.5;
    vec2 rise = 0.5 / vec2(textureSize(picture, 0));
    vec2 fall = rise * vec2(1.0, -1.0);
    vec4 topRight = colorAt(at + rise), bottomLeft = colorAt(at - rise), bottomRight = colorAt(at + fall), topLeft = colorAt(at - fall);
    float rising = brightness(topRight - bottomLeft);
    float falling = brightness(bottomRight - topLeft);
    vec2 edge = vec2(falling - rising, falling + rising);
    float contrast = length(edge);
    vec2 along = edge / max(contrast, 0.001) * smoothstep(0.03, 0.12, contrast) * rise * 1.7;
    vec4 smoothed = (colorAt(at + along) + colorAt(at - along)) / 2.0;

    // A lone pixel shows no direction, and would be left as a speck.
    vec4 around = (topRight + bottomLeft + bottomRight + topLeft) / 4.0;
    return mix(smoothed, around, 0.7 * smoothstep(0.08, 0.3, abs(brightness(around - smoothed))));
}
#else
vec4 beneath() { return vec4(0.0); }
#endif

void main() { pixel = mix(beneath(), vec4(vignette.rgb, 1.0), vignette.a * smoothstep(0.55, 2.1, dot(onScreen, onScreen))); }

#endif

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

#else

uniform vec4 vignette;

#ifdef SMOOTHING
uniform sampler2D picture;

float brightness(vec2 at) { return dot(textureLod(picture, at, 0.0), vec4(0.3, 0.55, 0.15, 0.6)); }

// Finds which way an edge runs from the four corners of the pixel, and averages along it.
vec4 beneath()
{
    vec2 at = onScreen * 0.5 + 0.5;
    vec2 halfPixel = 0.5 / vec2(textureSize(picture, 0));
    float rising = brightness(at + halfPixel) - brightness(at - halfPixel);
    float falling = brightness(at + halfPixel * vec2(1.0, -1.0)) - brightness(at + halfPixel * vec2(-1.0, 1.0));
    vec2 edge = vec2(falling - rising, falling + rising);
    float contrast = length(edge);
    vec2 along = edge / max(contrast, 0.001) * smoothstep(0.03, 0.12, contrast) * halfPixel * 1.7;
    return (textureLod(picture, at + along, 0.0) + textureLod(picture, at - along, 0.0)) / 2.0;
}
#else
vec4 beneath() { return vec4(0.0); }
#endif

void main() { pixel = mix(beneath(), vec4(vignette.rgb, 1.0), vignette.a * smoothstep(0.55, 2.1, dot(onScreen, onScreen))); }

#endif

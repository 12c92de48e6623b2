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

uniform vec4 tint;

void main() { pixel = vec4(tint.rgb, 1.0) * tint.a * smoothstep(0.55, 2.1, dot(onScreen, onScreen)); }

#endif

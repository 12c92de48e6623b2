#include surfaces.glsl

// x: the opacity; y: how much of that covers what is behind, 0 for pure light; z: 1 if vertex and texture alpha count.
uniform vec3 blending;
uniform vec4 overlay;
out vec4 pixel;

#if defined(DEPTH)

void main() { }

#elif defined(OUTLINE)

in vec3 ink;

void main() { pixel = vec4(mix(ink, overlay.rgb * 0.4, overlay.a), 1.0) * blending.x; }

#else

uniform vec4 tint;
uniform vec3 sun;
uniform vec3 fogColor;
uniform sampler2D patterns;

in vec4 albedo;
in vec3 worldNormal;
in vec4 toEyeAndFog;
in vec2 patternUv;
flat in int surface;

#ifdef TEXTURED
uniform sampler2D picture;
in vec3 textureUvAndUse;

vec4 paint()
{
    vec4 texel = texture(picture, textureUvAndUse.xy);
    vec4 paintedOver = vec4(albedo.rgb * (1.0 - texel.a) + texel.rgb, 1.0);
    vec4 multiplied = albedo * vec4(texel.rgb / max(texel.a, 0.004), texel.a);
    return mix(albedo, mix(paintedOver, multiplied, blending.z), textureUvAndUse.z);
}
#else
vec4 paint() { return albedo; }
#endif

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
in vec3 inShadowMap;

float sunlight()
{
    const float STEP = 0.6 / 2048.0;
    vec3 point = inShadowMap - vec3(0.0, 0.0, 0.0004);
    float light = texture(shadowMap, point + vec3(-STEP, -STEP, 0.0)) + texture(shadowMap, point + vec3(STEP, -STEP, 0.0))
        + texture(shadowMap, point + vec3(-STEP, STEP, 0.0)) + texture(shadowMap, point + vec3(STEP, STEP, 0.0));
    vec2 fromCenter = abs(point.xy - 0.5);
    return mix(light / 4.0, 1.0, smoothstep(0.38, 0.5, max(fromCenter.x, fromCenter.y)));
}
#else
float sunlight() { return 1.0; }
#endif

// Shade is violet, never grey: warm from the ground and cool from the sky.
vec3 shade(vec3 base, vec3 normal, float facing, float light)
{
    bool skin = surface == SKIN;
    vec3 ambient = skin ? vec3(0.94, 0.78, 0.78) : mix(vec3(0.84, 0.69, 0.70), vec3(0.75, 0.70, 0.97), normal.y * 0.5 + 0.5);
    float lit = smoothstep(0.0, 1.0, skin ? facing * 1.25 + 0.31 : facing * 2.2 + 0.11) * (skin ? light * 0.65 + 0.35 : light);
    return base * mix(mix(base, vec3(1.0), 0.8) * ambient * 1.06, vec3(1.07, 1.02, 0.93) * (0.91 + 0.16 * facing), lit);
}

vec3 gold(vec3 base, vec3 normal, vec3 toEye, float facing)
{
    float shine = 0.52 + 0.42 * dot(reflect(-toEye, normal), vec3(-0.53, 0.79, -0.32)) + 0.22 * facing;
    return base * mix(mix(vec3(0.92, 0.56, 0.14), vec3(1.0, 0.95, 0.5), smoothstep(0.1, 0.6, shine)), vec3(1.1, 1.15, 2.4), smoothstep(0.72, 1.1, shine));
}

void main()
{
    vec4 base = paint() * tint;
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    vec3 toEye = normalize(toEyeAndFog.xyz);
    float facing = dot(normal, sun);
    float light = sunlight();

    // The four channels hold pebbles, masonry, the streaks on glass and ripples. Half is neutral.
    vec4 pattern = texture(patterns, patternUv, -0.6) - 0.5;
    float relief = surface < GRAVEL ? 0.0 : surface == GRAVEL ? pattern.r : surface <= PLANKS ? pattern.g : surface == GRASS ? pattern.r * 0.7 : 0.0;
    vec3 color = shade(base.rgb * (1.0 + relief), normal, facing, light);

    float grazing = 1.0 - max(dot(normal, toEye), 0.0);
    float rim = grazing * grazing * grazing * (0.35 + 0.65 * smoothstep(-0.3, 0.6, normal.y));
    color += (surface < GRAVEL ? 0.22 : 0.0) * rim * vec3(1.0, 0.92, 0.8);

    // A flat face would flash all over, so only curved ones get the highlight.
    float mirror = max(dot(normal, normalize(sun + toEye)), 0.0);
    float curved = min(1.0, dot(fwidth(normal), vec3(200.0)));
    float highlight = smoothstep(0.965, 0.992, mirror) * 0.24 * light * curved + smoothstep(0.8, 1.0, mirror) * 0.06;

    if (surface == GLOSS) color += highlight;
    if (surface == GOLD) color = gold(base.rgb, normal, toEye, facing) + highlight;
    if (surface == GLASS) color = base.rgb + vec3(0.40, 0.48, 0.44) * pattern.b;
    if (surface == WATER) color += pattern.a * 0.7;
    if (surface == UNLIT) color = base.rgb;

    color = mix(color, overlay.rgb, overlay.a);
    float fog = toEyeAndFog.w * (surface == UNLIT ? 0.6 : 1.0);
    color = mix(color, fogColor * blending.y, fog);
    pixel = vec4(color, blending.y) * blending.x * mix(1.0, base.a, blending.z);
}

#endif

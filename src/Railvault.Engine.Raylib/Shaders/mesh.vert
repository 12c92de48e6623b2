#include bend.glsl
#include surfaces.glsl

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 surfaceAndBones;

#ifdef SKINNED
uniform mat4 bones[48];

mat4 placement()
{
    float share = surfaceAndBones.w / 255.0;
    return bones[int(surfaceAndBones.y)] * (1.0 - share) + bones[int(surfaceAndBones.z)] * share;
}
#else
layout(location = 5) in mat4 instance;

mat4 placement() { return instance; }
#endif

// x and y: the distances at which fog begins and is full; z: its strength.
uniform vec3 fog;

float fogAt(vec3 point) { return fog.z * smoothstep(fog.x, fog.y, length(point)); }

// For an orthographic view, the one direction to the viewer and 1; else zero.
uniform vec4 parallelEye;

vec3 toEye(vec3 point) { return mix(-point, parallelEye.xyz, parallelEye.w); }

#if defined(DEPTH)

void main() { gl_Position = toClip * (placement() * vec4(position, 1.0)); }

#elif defined(OUTLINE)

uniform float outline;
uniform vec4 tint;
uniform vec3 fogColor;
out vec3 ink;

void main()
{
    // Painted details such as eyes lie on a shape that has its own outline.
    float width = int(surfaceAndBones.x) == UNLIT ? 0.0 : outline;
    mat4 toWorld = placement();
    vec3 point = (toWorld * vec4(position + normal * width, 1.0)).xyz;

    // Set back a little, so that a small bump on a larger shape gets no broken line of its own.
    point -= normalize(toEye(point)) * outline * length(toWorld[1].xyz) * 2.5;
    ink = mix(mix(color.rgb * color.rgb * 0.45, vec3(0.14, 0.07, 0.24), 0.55) * tint.rgb, fogColor, fogAt(point));
    gl_Position = project(point);
}

#else

uniform vec2 textureOffset;
uniform float seconds;

out vec4 albedo;
out vec3 worldNormal;
out vec4 toEyeAndFog;
out vec2 patternUv;
flat out int surface;

#ifdef TEXTURED
out vec3 textureUvAndUse;
#endif

#ifdef SHADOWED
uniform mat4 toShadowMap;
out vec3 inShadowMap;
#endif

// Patterns stick to the mesh. Their periods along z divide the length of a stretch of track, so that stretches meet without a seam.
vec2 patternPoint()
{
    vec2 point = abs(normal.y) > 0.85 ? position.xz : vec2(position.x + position.z, position.y);
    if (surface == GLASS) return vec2((point.x - point.y * 0.8) / 13.0, 0.5);
    if (surface == GRAVEL) return point / 20.0;
    if (surface == BRICK) return point / vec2(20.0, 19.2);
    if (surface == PAVING) return point / vec2(26.0, 45.0);
    if (surface == TILE) return point / vec2(12.0, 14.4);
    if (surface == PLANKS) return point / vec2(72.0, 20.0);
    if (surface == WATER) return point / 90.0 + vec2(seconds / 30.0, 0.0);
    return point / 90.0;
}

void main()
{
    mat4 toWorld = placement();
    vec3 point = (toWorld * vec4(position, 1.0)).xyz;
    surface = int(surfaceAndBones.x);
    albedo = color;
    worldNormal = normalize(mat3(toWorld) * normal);
    toEyeAndFog = vec4(toEye(point), fogAt(point));
    patternUv = patternPoint();
#ifdef TEXTURED
    textureUvAndUse = vec3(uv + textureOffset, uv.x <= -1.0 ? 0.0 : 1.0);
#endif
#ifdef SHADOWED
    // Lifted off the surface by two pixels of the map, so that it does not shade itself.
    inShadowMap = (toShadowMap * vec4(point + worldNormal * 0.37, 1.0)).xyz * 0.5 + 0.5;
#endif
    gl_Position = project(point);
}

#endif
